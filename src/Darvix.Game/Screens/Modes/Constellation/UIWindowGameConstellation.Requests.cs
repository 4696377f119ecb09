/*
 * Sends the screen's requests and applies the replies. Reload puts the wanted operation into the
 * shared Record.state and enters GET, where Fetch either goes straight on to SHOW or sends the
 * request. A reply updates the balances first, then the constellation, and last hands over a
 * reward. Claim sends its own request and comes back through Reload only when the reward has been
 * counted in.
 */
using Darvix.App;
using Darvix.Foundation;
using static Vantrel.UserManager;
using Progress = Vantrel.UserManager.Constellation;
using Row = Vantrel.Constellation.Description;

namespace Darvix.Screens.Modes;

// What the screen asks of the backend. A reply that finds the screen hidden changes the player's state and shows nothing.
public sealed partial class UIWindowGameConstellation
{
    /// <summary>Which of the player's video presents pays for a refresh.</summary>
    public const int VideoPresent = 1;

    private const int NothingDealt = (int)AWSManager.ERROR_CODE.ACTION_INVALID;

    private static readonly SimpleAudioClip clipReward = new("SFX/sfx_constellationReward");
    private static readonly SimpleAudioClip clipRefresh = new("SFX/sfx_questReset");

    public void SetRefreshByGem() => Reload(Progress.STATE.REFRESH_BY_GEM);

    public void SetRefreshByAd() => Reload(Progress.STATE.REFRESH_BY_AD);

    public void SetCompleteByHeart() => Reload(Progress.STATE.COMPLETE_BY_HEART);

    public void SetCompleteByMessage() => Reload(Progress.STATE.COMPLETE_BY_MESSAGE);

    private static string RequestFor(Progress.STATE state) => state switch
    {
        Progress.STATE.REFRESH => "refresh",
        Progress.STATE.COMPLETE => "complete",
        Progress.STATE.COMPLETE_BY_HEART => "completebyheart",
        Progress.STATE.COMPLETE_BY_MESSAGE => "completebymessage",
        Progress.STATE.REFRESH_BY_GEM => "refreshbygem",
        Progress.STATE.REFRESH_BY_AD => "refreshbyad",
        _ => "restore",
    };

    private void Reload(Progress.STATE state)
    {
        // Set before the change of state, because Fetch reads it to choose the request.
        Record.state = state;
        fsm.SetState(CONSTELLATION_STATE.GET);
    }

    private void Fetch()
    {
        // A valid record needs no request and is drawn as it stands.
        if (Record.state == Progress.STATE.VALID)
        {
            fsm.SetState(CONSTELLATION_STATE.SHOW);
            return;
        }

        var request = new BackendAction(AWSManager.lambda_PATTERN.constellation, "refresh") { ["state"] = RequestFor(Record.state) };
        if (Record.state == Progress.STATE.REFRESH_BY_AD)
        {
            // The same index at which TakeBalances puts the present that comes back.
            request["index"] = VideoPresent;
        }

        request.SendAndWait(OnFetched, OnFetchFailed);
    }

    private void OnFetched(Reply reply)
    {
        // Taken before the check below, so that a reply without a constellation still updates the
        // balances.
        TakeBalances(reply);
        if (reply.Record<Progress>("constellation") is null)
        {
            OnNothingDealt();
            return;
        }

        Instance.userManager.RefreshConstellation(reply.Json("constellation"));
        fsm.SetState(CONSTELLATION_STATE.SHOW);
        if (Visible)
        {
            clipRefresh.Play();
        }

        // Nothing is left to do after the reward, as the new constellation is already in place.
        HandOver(reply, then: null);
    }

    private void OnFetchFailed(int code)
    {
        fsm.SetState(CONSTELLATION_STATE.ERROR);
        BackendAction.ShowErrorAndRestart(code);
    }

    /// <summary>What was asked for may have happened and been paid, so it is never sent again: the screen asks how things stand.</summary>
    private void OnNothingDealt()
    {
        // Read before the next line overwrites it. After a refresh it is false, and the message
        // leads on to a restore; after a restore it is true, and the message leads to no further
        // request, which keeps the two from looping.
        var hasAsked = Record.state == Progress.STATE.RESTORE;
        Record.state = Progress.STATE.RESTORE;
        fsm.SetState(CONSTELLATION_STATE.SHOW);
        windowManager.ShowWindowErrorCodeMessage(NothingDealt, hasAsked ? null : () => Reload(Progress.STATE.RESTORE));
    }

    private void Claim(int starId) =>
        new BackendAction(AWSManager.lambda_PATTERN.constellation, "rewardstar") { ["id"] = starId }.SendAndWait(reply =>
        {
            TakeBalances(reply);
            HandOver(reply, then: () =>
            {
                // Runs only after CountIn has accepted the reward. The star is closed in the local
                // record, and VALID then makes Fetch redraw it without asking the backend.
                Record.closeStar(starId, Progress.Star.STATE.REWARD);
                Reload(Progress.STATE.VALID);
            });
        });

    private void TakeBalances(Reply reply)
    {
        var user = Instance.userManager;
        user.RefreshWealth(reply.Json("wealth"));
        user.RefreshMessagebox(reply.Json("messagebox"));
        // The list must already hold an entry at index 1, so at least two. With fewer, the reply's
        // present is ignored.
        if (reply.Record<Presents.Present>("presentbyads") is { } present && user.getPresents.listPresentAds.Count > VideoPresent)
        {
            user.getPresents.listPresentAds[VideoPresent] = present;
        }

        RefreshWealth();
        RefreshMessage();
    }

    /// <summary>Presents the reward that a reply names, if any, and counts it in when the player has taken it.</summary>
    private void HandOver(Reply reply, Action? then)
    {
        // Without a number, or with one that the table lacks, nothing is presented and then is not
        // called.
        if (reply.Number("reward") is not { } id || !Table.reward.TryGetValue(id, out var reward))
        {
            return;
        }

        if (Visible && windowManager.Find<UIWindowGameGetReward>() is { } popup)
        {
            popup.ShowSelf(reward.rewardName, reward.rewardValue, () => Take(reward));
            clipReward.Play();
        }
        else
        {
            // With the screen hidden or no popup to be found, the reward is counted in at once
            // rather than waiting for a tap.
            Take(reward);
        }

        void Take(Row row)
        {
            if (UIWindowGameGetReward.CountIn(row.rewardName))
            {
                then?.Invoke();
            }
        }
    }
}
