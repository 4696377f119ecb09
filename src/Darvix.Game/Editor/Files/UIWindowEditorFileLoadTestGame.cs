using Darvix.UI;

namespace Darvix.Editor;

/// <summary>Opens a map for a test play. It lists those with "game" in their name.</summary>
public sealed class UIWindowEditorFileLoadTestGame : MapList
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Object.SetText("frameTitle", "Test play");
        Object.SetText("hint", "Only maps with \"game\" in their name are listed.");
    }

    protected override bool Lists(string label) => label.Contains("game", StringComparison.OrdinalIgnoreCase);

    protected override void OnExit() => ToolSceneManager.ReturnToEditor();

    protected override void OnLoaded() => windowManager.Show(WINDOW_EDITOR_INGAME_READY);
}
