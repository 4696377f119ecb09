/*
 * Fills in the hooks of PlayWindow for a test play: the result and banner windows, the question
 * before quitting, and what follows a defeat, a victory or a quit. Showing the window starts the
 * score afresh, and quitting goes back to the editor screen.
 */
using Darvix.Screens.Modes;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>The battle window of a test play. It always keeps a score, with weights of its own.</summary>
public sealed class UIWindowEditorInGamePlay : PlayWindow
{
    private const float ResultDelay = 3;
    private const float CelebrationDelay = 1;

    protected override WINDOW_HANDLE ResultWindow => WINDOW_EDITOR_INGAME_RESULT;

    protected override WINDOW_HANDLE BannerWindow => WINDOW_EDITOR_INGAME_WAVE;

    protected override string QuitQuestion => UIWindowEditorInGameReady.ExitQuestion;

    public void InitializeScore() => Score.Start(kill: 30, special: 10, attack: 5);

    public void UpdateToScore() => Score.UpdateToScore();

    protected override void OnShow()
    {
        base.OnShow();
        Object.SetActive("goBuffSet", false);
        InitializeScore();
    }

    protected override void OnDefeat() => ShowResultDelay(ResultDelay);

    protected override void OnVictory()
    {
        ShowResultDelay(ResultDelay);
        foreach (var unit in World.entities.getListUnits.Where(unit => unit.IsMine()))
        {
            // The delay of 1 is shorter than the 3 given for the result, so the celebration has
            // time to be seen first.
            Celebrate(unit, CelebrationDelay);
        }
    }

    protected override void AfterQuit() => ToolSceneManager.ReturnToEditor();
}
