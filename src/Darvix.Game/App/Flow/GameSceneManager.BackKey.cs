using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Foundation;
using Darvix.Platform.Online;

namespace Darvix.App;

public sealed partial class GameSceneManager
{
    // A screen is on its way out after the back key.
    private bool escapeProcessing;

    // The server second of the last press that counted.
    private int escapeProcessDelay;

    private bool IsLeaving =>
        escapeProcessing && CurrentScene is Scene.InPersona or Scene.GalaxyReady or Scene.ConstellationReady or Scene.TraumaReday;

    protected override void OnStep()
    {
        scenes.Update();

        // Behind the wait window an action is under way, whose reply expects the screen to be as it was.
        if (!Input.BackPressed || IsLeaving || Windows.IsShown(WINDOW_GAME_WAIT) || Sheet.IsAnyOpen)
        {
            return;
        }

        var now = ServerTime.GetUnixTime();
        if (now > escapeProcessDelay)
        {
            escapeProcessDelay = now;
            GoBack();
        }
    }

    private void GoBack()
    {
        if (Windows.GetLastEscapeWindow() is { } popup)
        {
            popup.Escape();
        }
        else if (CurrentScene == Scene.Persona)
        {
            Windows.ShowWindowMessageYesOrNo("", LanguageManager.Text("message_quit"), Stage.Current.Quit);
        }
        else if (Windows.TryGetWindow(WindowOf(CurrentScene), out var screen) && screen is { Visible: true, Enabled: true })
        {
            if (CurrentScene == Scene.Costume)
            {
                SetScene(Scene.Persona);
            }
            else if (screen is IBackKeyScreen answering)
            {
                escapeProcessing = answering.OnBackKey();
            }
        }
    }
}
