/*
 * Switches between editing and test play through a state machine, whose enter and leave callbacks
 * open and close the windows. The machine is put in None on attaching; Initialize registers the
 * callbacks and enters Editor, and OnStep keeps the machine running. The edited map is lent out on
 * entering a test and taken back on entering the editor.
 */
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The level editor's screen flow: editing a map, or test-playing one. Each screen starts with no window open.</summary>
public sealed class ToolSceneManager : Component
{
    private readonly EnumStateMachine<Scene> scenes = new() { updateInterval = 1 };

    /// <summary>The editor's screens.</summary>
    public enum Scene
    {
        None,
        Editor,
        TestGame,
    }

    public Scene CurrentScene => scenes.GetCurrent();

    /// <summary>The map being edited, which a test play borrows the field from.</summary>
    public EditedMap Map { get; } = new();

    private static UIWindowManager Windows => Instance.windowManager;

    public static void ReturnToEditor() => Instance.toolSceneManager.SetScene(Scene.Editor);

    public void Initialize()
    {
        if (!Instance.IsDevelopment)
        {
            Debug.LogError("can not Initialize.");
        }

        scenes.SetCallback(Scene.Editor, _ => EnterEditor(), onLeave: _ => Windows.HideAll());
        scenes.SetCallback(Scene.TestGame, _ => EnterTestGame(), onLeave: _ => LeaveTestGame());
        // Comes after both registrations, because the callback for Editor is what opens its
        // window.
        SetScene(Scene.Editor);
    }

    public void SetScene(Scene scene) => scenes.SetState(scene);

    protected override void OnAttached() => scenes.SetState(Scene.None);

    protected override void OnStep() => scenes.Update();

    private void EnterEditor()
    {
        Windows.Show(WINDOW_EDITOR);
        // The editor window's OnShow calls New on the world, so the map is taken back only after
        // Show.
        Map.TakeBack();
    }

    private void EnterTestGame()
    {
        Map.Lend();
        Instance.SetForceApplication(true);
        WorldManager.Current.field.HideFieldGrid();
        WorldManager.Current.New();
        Windows.Show(WINDOW_EDITOR_FILE_LOAD_TESTGAME);
    }

    private static void LeaveTestGame()
    {
        // Undone in the leave callback, so callers that end a test, such as ReturnToEditor, need
        // only set the scene.
        Instance.SetForceApplication(false);
        Windows.HideAll();
    }
}
