using Darvix.App;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>
/// Tells how a battle has ended. A clear goes to the backend as the result appears; OK applies the reply and leads back to the hub.
/// </summary>
public abstract class ResultWindow : UIWindow
{
    /// <summary>Seconds until OK appears, so that a last tap of the battle does not dismiss the result.</summary>
    protected const float OkDelay = 1;

    private const float MusicLevel = 0.2f;

    private static readonly SimpleAudioClip clipSuccess = new("SFX/sfx_battle_win");

    // The clear of this showing, until OK or the end of the battle takes its reply.
    private ClearReport? report;

    /// <summary>Whether the last wave has been played.</summary>
    public bool IsClear => Instance.worldManager.director.IsTriggerd;

    /// <summary>The player's units that were alive when the popup appeared.</summary>
    protected int Survivors { get; private set; }

    protected bool IsWon { get; private set; }

    protected abstract SimpleAudioClip clipFailure { get; }

    protected virtual float FanfareDelay => 0;

    public override void Escape()
    {
        if (IsEscapeWindow && Object.Child("ok").Active)
        {
            Object.Click("ok");
        }
    }

    /// <summary>Writes the outcome.</summary>
    /// <returns>The "closestar" action, sent at once, if the backend has to know.</returns>
    protected abstract BackendAction? Present();

    /// <summary>Brings the player's state up to date with the reply to "closestar".</summary>
    protected abstract void Apply(Reply reply);

    protected virtual void OnReportFailed(int code) => BackendAction.ShowErrorAndRestart(code);

    protected override void OnShow()
    {
        Survivors = Instance.worldManager.entities.getListUnits.Count(unit => !Entity.IsDead(unit) && unit.IsMine());
        IsWon = IsClear && Survivors > 0;
        Object.SetActive("undecided", false);
        Object.SetActive("victory", IsWon);
        Object.SetActive("defeat", !IsWon);
        Object.Localize("frameTitle", IsWon ? "result_victory" : "result_defeat");

        report = Present() is { } clear ? new ClearReport(clear) : null;
        FitPopup();
        Object.OnClick("ok", Confirm);
        Object.SetActive("ok", false);
        After(OkDelay, () => Object.SetActive("ok", true));

        (IsWon ? clipSuccess : clipFailure).PlayDelayed(FanfareDelay);
        clipPopup.Play();
        Instance.gameSceneManager.BGMFader(MusicLevel);
    }

    // A battle quit under the result: the backend has the clear, so the player's state must have it as well.
    protected override void OnHide()
    {
        report?.TakeQuietly(Apply);
        report = null;
    }

    private void Confirm()
    {
        Object.OnClick("ok", null);
        var taken = report;
        report = null;
        Instance.worldManager.Close();
        SelfHide();
        windowManager.Hide(WINDOW_GAME_INGAME_PLAY);

        // The back key can reach this popup past the question whether to quit.
        windowManager.Hide(WINDOW_MESSAGE_YESORNO);
        if (taken is null)
        {
            BattleExit.ReturnToHubLater();
        }
        else
        {
            // A reply still on its way leads on when it arrives.
            taken.Take(OnReported, OnReportFailed);
        }
    }

    private void OnReported(Reply reply)
    {
        Apply(reply);
        BattleExit.ReturnToHubLater();
    }
}
