using Darvix.Screens.Modes;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The end of a test play. It names no winner, and only leads back to editing.</summary>
public sealed class UIWindowEditorInGameResult : UIWindow
{
    protected override void OnCreate() => Object.OnClick("ok", () =>
    {
        BattleExit.Close(ToolSceneManager.ReturnToEditor);
        SelfHide();

        // Its exit button would be a second way out while the world closes.
        windowManager.Hide(WINDOW_EDITOR_INGAME_PLAY);
    });
}
