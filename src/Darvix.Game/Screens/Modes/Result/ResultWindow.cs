using Darvix.App;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>Tells how a battle has ended. Its OK reports a clear to the backend and leads back to the hub.</summary>
public abstract class ResultWindow : UIWindow
{
    /// <summary>Seconds until OK appears, so that a last tap of the battle does not dismiss the result.</summary>
    protected const float OkDelay = 1;

    private const float MusicLevel = 0.2f;

    private static readonly SimpleAudioClip clipSuccess = new("SFX/sfx_battle_win");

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
    /// <returns>The "closestar" action to send, if the backend has to know.</returns>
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

        var report = Present();
        FitPopup();
        Object.OnClick("ok", () => Confirm(report));
        Object.SetActive("ok", false);
        After(OkDelay, () => Object.SetActive("ok", true));

        (IsWon ? clipSuccess : clipFailure).PlayDelayed(FanfareDelay);
        clipPopup.Play();
        Instance.gameSceneManager.BGMFader(MusicLevel);
    }

    private void Confirm(BackendAction? report)
    {
        Object.OnClick("ok", null);
        Instance.worldManager.Close();
        SelfHide();
        windowManager.Hide(WINDOW_GAME_INGAME_PLAY);

        // The back key can reach this popup past the question whether to quit.
        windowManager.Hide(WINDOW_MESSAGE_YESORNO);
        if (report is null)
        {
            BattleExit.ReturnToHubLater();
        }
        else
        {
            report.Send(OnReported, OnReportFailed);
        }
    }

    private void OnReported(Reply reply)
    {
        Apply(reply);
        BattleExit.ReturnToHubLater();
    }
}
