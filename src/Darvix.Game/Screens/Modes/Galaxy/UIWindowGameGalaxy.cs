/*
 * Runs the galaxy tab as a loop of states. Once the window is up and a due guide has been read,
 * GET checks the player's record and asks the backend only if it is not VALID; SHOW then redraws
 * the map from that record. The redraw binds the stars to Play, Claim and OfferRestart. Claiming
 * and restarting come back through Reload, which sets the record's state and enters GET again, so
 * Record.state decides whether a request goes out.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Foundation;
using Darvix.UI;
using Progress = Vantrel.UserManager.Galaxy;
using Row = Vantrel.Galaxy.Description;

namespace Darvix.Screens.Modes;

/// <summary>The hub's galaxy tab: a map of stars that scrolls upward, each a stage, a reward or the galaxy's new beginning.</summary>
public sealed partial class UIWindowGameGalaxy : UIWindowEnumSlotGrid<UIWindowGameGalaxy.GRID_LIST_TYPE>
{
    private const int RefreshFailed = (int)AWSManager.ERROR_CODE.ACTION_INVALID;

    private static readonly SimpleAudioClip clipRefresh = new("SFX/sfx_questReset");

    private static readonly ModeGuide Guide =
        new("guide_galaxyMessage", isDue: () => Instance.EnableGuideGalaxy, markRead: () => Instance.EnableGuideGalaxy = false);

    private readonly EnumStateMachine<GALAXY_STATE> fsm = new();

    /// <summary>The one list, which holds the map.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>GET makes sure that the player's record is current, and SHOW draws it.</summary>
    public enum GALAXY_STATE
    {
        READY,
        GET,
        SHOW,
        ERROR,
    }

    private static Progress Record => Instance.userManager.getGalaxy;

    private UIWindowGameInPersona? Hub => windowManager.Find<UIWindowGameInPersona>();

    public void RefreshWealth() => Hub?.RefreshWealth();

    protected override void OnCreate()
    {
        Guide.BindTo(this);
        fsm.SetCallback(GALAXY_STATE.GET, _ => Fetch());
        fsm.SetCallback(GALAXY_STATE.SHOW, _ => Refresh());
        fsm.SetState(GALAXY_STATE.READY);
    }

    protected override void OnShow() => RefreshWealth();

    /// <summary>
    /// With no guide due GET begins at once; otherwise the map waits until the guide is confirmed.
    /// </summary>
    protected override void OnShowed() => Guide.ShowIfDue(then: () => fsm.SetState(GALAXY_STATE.GET));

    private void Fetch()
    {
        if (Record.state == Progress.STATE.VALID)
        {
            fsm.SetState(GALAXY_STATE.SHOW);
            return;
        }

        // Only REFRESH begins the galaxy anew; any other state that is not VALID merely asks for
        // the record as the backend has it.
        var state = Record.state == Progress.STATE.REFRESH ? "refresh" : "restore";
        new BackendAction(AWSManager.lambda_PATTERN.galaxy, "refresh") { ["state"] = state }.SendAndWait(OnFetched, OnFetchFailed);
    }

    private void OnFetched(Reply reply)
    {
        // A reply without the galaxy counts as a failure, so the record is marked for RESTORE
        // instead of being replaced.
        if (!reply.Has("galaxy"))
        {
            OnFetchFailed(RefreshFailed);
            return;
        }

        // The new record has to be in place before SHOW, whose callback draws from it.
        Instance.userManager.RefreshGalaxy(reply.Json("galaxy"));
        fsm.SetState(GALAXY_STATE.SHOW);
        clipRefresh.Play();
    }

    private void OnFetchFailed(int code)
    {
        // A restart may have happened although its reply was lost, so the next showing asks how things stand.
        Record.state = Progress.STATE.RESTORE;
        // No callback is bound to ERROR, so the map stays as it was drawn until GET is entered
        // again.
        fsm.SetState(GALAXY_STATE.ERROR);
        windowManager.ShowWindowErrorCodeMessage(code == (int)AWSManager.ERROR_CODE.NETWORK_INVALID ? RefreshFailed : code, null);
    }

    private void Play(Row star)
    {
        // The star is handed over before the entrance begins, because the ready screen's play
        // button does nothing while its openStar is null.
        windowManager.Find<UIWindowGameGalaxyInGameReady>()?.openStar = star;
        BattleEntrance.Enter(HWND, GalaxyStars.StageOf(star)?.starMapDescription ?? TableRow.NoId, GameSceneManager.Scene.GalaxyReady);
    }

    private void Claim(Row star) =>
        new BackendAction(AWSManager.lambda_PATTERN.galaxy, "rewardstar") { ["id"] = star.id }.SendAndWait(OnClaimed);

    private void OnClaimed(Reply reply)
    {
        Instance.userManager.RefreshWealth(reply.Json("wealth"));
        RefreshWealth();
        if (reply.Number("reward") is { } rewardId && Instance.galaxyManager.reward.TryGetValue(rewardId, out var reward))
        {
            windowManager.Find<UIWindowGameGetReward>()?.ShowSelf(reward.rewardName, reward.rewardValue, () => OnRewardTaken(reward));
        }

        // The star is closed only if the reply has both numbers, and the state is cast as it
        // comes, so the backend's numbers must match Star.STATE.
        if ((reply.Number("id"), reply.Number("state")) is (int id, int state))
        {
            Record.closeStar(id, (Progress.Star.STATE)state);
        }
    }

    private void OnRewardTaken(Row reward)
    {
        if (UIWindowGameGetReward.CountIn(reward.rewardName))
        {
            // VALID makes GET pass straight on to SHOW, which redraws the map with the claimed
            // star without another request.
            Reload(Progress.STATE.VALID);
        }
    }

    private void OfferRestart()
    {
        if (Record.IsRefreshable)
        {
            windowManager.Find<UIWindowGameGalaxyRefresh>()?.ShowSelf(AskToRestart, PointToConstellations);
        }
    }

    private void AskToRestart() =>
        windowManager.ShowWindowMessageYesOrNo("", LanguageManager.Text("galaxy_msg_clear_restart"), () => Reload(Progress.STATE.REFRESH));

    private void PointToConstellations()
    {
        // Only a player who has not yet completed the galaxy is led on to the constellations;
        // later OK just closes the popup.
        if (Record.clearCount <= 0)
        {
            Hub?.Select(UIWindowGameInPersona.TYPE.CONSTELLATOIN);
        }
    }

    private void Reload(Progress.STATE state)
    {
        // The state is set first because Fetch reads it on entering GET: REFRESH sends a request,
        // VALID only redraws.
        Record.state = state;
        fsm.SetState(GALAXY_STATE.GET);
    }
}
