using Darvix.Engine.Animation;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>A text that fades in, stays a while and fades out by itself.</summary>
public sealed class UIWindowGameMessageFade : UIWindow
{
    private const float FadeInDelay = 1;
    private const float FadeOutAfter = 4.5f;

    private readonly TimeCounter timeCounterEscape = new(FadeOutAfter);
    private Delegate? delEscape;
    private bool isEsc;

    private TweenAlpha TextFade => Object.Child<TweenAlpha>("Message");

    /// <param name="done">Runs once the text has faded out; never, if the window is closed before that.</param>
    public void ShowSelf(string message, Delegate? done)
    {
        windowManager.Show(HWND);
        Object.SetText("message", message);
        delEscape = done;
    }

    /// <summary>Begins the fade-out.</summary>
    public override void Escape()
    {
        isEsc = true;
        TextFade.Delay = 0;
        TextFade.Finished = Finish;
        TextFade.Play(forward: false);
    }

    protected override void OnShow()
    {
        isEsc = false;
        timeCounterEscape.Init();
        TextFade.Delay = FadeInDelay;
        TextFade.Finished = null;
        TextFade.Replay();
    }

    protected override void OnHide() => delEscape = null;

    protected override void OnStep()
    {
        if (!isEsc && timeCounterEscape.IsElapsed())
        {
            Escape();
        }
    }

    private void Finish()
    {
        if (Visible)
        {
            delEscape?.Invoke();
            SelfHide();
        }
    }
}
