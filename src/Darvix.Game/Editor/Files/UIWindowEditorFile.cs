/*
 * Binds the buttons of the file menu; its entries do their work and then hide it. Saving asks for
 * a name first, and a refused name leads back to the same question with that name filled in.
 * Emptying and saving both end in Map.Settle, so that later edits are compared with that state.
 */
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The editor's file menu.</summary>
public sealed class UIWindowEditorFile : UIWindow
{
    protected override void OnCreate()
    {
        Object.OnClick("exit", SelfHide);
        AddEntry("new", () => windowManager.ShowWindowMessageYesOrNo(null, "Want to \"New\"?", Empty));
        AddEntry("load", () => windowManager.Show(WINDOW_EDITOR_FILE_LOAD));
        AddEntry("save", () => AskForName(Instance.Serial));

        // A test play plays a saved map, so changes that are not saved would not be in it.
        AddEntry("testgame", () => Map.Replace("Test play", () => Instance.toolSceneManager.SetScene(ToolSceneManager.Scene.TestGame)));
    }

    private static EditedMap Map => Instance.toolSceneManager.Map;

    private static void Empty()
    {
        WorldManager.Current.New();
        Map.Settle();
    }

    /// <summary>
    /// Joined delegates run in order, so the menu hides after the work, and stays if the work
    /// throws.
    /// </summary>
    private void AddEntry(string button, Action work) => Object.OnClick(button, work + SelfHide);

    private void AskForName(string preset) =>
        windowManager.Find<UIWindowEditorFileSaveInput>()?.ShowSelf("Please enter a file name.", preset, Save);

    private void Save(string name)
    {
        if (MapDocuments.Refusal(name) is { } rule)
        {
            windowManager.ShowWindowMessageOK($"The map was not saved.\n{rule}", () => AskForName(name));
            return;
        }

        try
        {
            MapDocuments.Save(name, WorldManager.Current.Serialize(name));
            // Reached only when the file was written; after a failed save the changes still count
            // as unsaved.
            Map.Settle();
            Instance.NewSerial();
        }
        catch (Exception error) when (MapDocuments.IsFileError(error))
        {
            windowManager.ShowWindowMessageOK($"The map was not saved.\n{error.Message}");
        }
    }
}
