using Darvix.Screens.Modes;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The ready screen of a test play, which costs nothing.</summary>
public sealed class UIWindowEditorInGameReady : ReadyWindow
{
    /// <summary>The question of each way out of a test play, in the editor's language as its dialogs are.</summary>
    internal const string ExitQuestion = "Do you want to \"Exit\"? ";

    private const float BossDelay = 2.5f;
    private const float ClosingSeconds = 3;

    protected override void OnShow()
    {
        base.OnShow();
        Object.SetActive("wealth", false);
        Object.SetActive("goMessage", false);
        Object.SetActive("buff", false);
        WorldManager.Current.director.PreShotActionTrauma(BossDelay);
    }

    protected override void OnBack() => windowManager.ShowWindowMessageYesOrNo(null, ExitQuestion, () =>
    {
        BattleExit.Close(ToolSceneManager.ReturnToEditor, ClosingSeconds);
        SelfHide();
    });

    protected override void OnPlay()
    {
        clipPlay.Play();
        windowManager.Show(WINDOW_EDITOR_INGAME_PLAY);
        SelfHide();
    }
}
