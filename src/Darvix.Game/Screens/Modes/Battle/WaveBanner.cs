/*
 * SelfShow fills and sizes the strip, then shows the window; OnShowed starts the routine that
 * fades it in, waits, fades it out and hides it.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Routines;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Screens.Modes;

/// <summary>A strip that announces a wave, then fades away by itself.</summary>
public abstract class WaveBanner : UIWindow, IWaveBanner
{
    private const float StaySeconds = 3;
    private const float FadeSeconds = 1;

    protected WaveBanner() => enableTween = false;

    public void SelfShow(string message)
    {
        var label = Object.Child<Label>("0.desc");
        label.Text = LanguageManager.GetInstance().GetOrKey(message) ?? "";
        // Has to follow the new text, whose width it uses: a label 200 wide gets a strip of 400.
        Object.Child<Sprite>("1.background").Width = 2 * label.Width;
        windowManager.Show(HWND);
    }

    protected override void OnShowed() => Run(Announce());

    private IEnumerator<Wait> Announce()
    {
        var fade = Object.Get<TweenAlpha>();
        fade?.Replay();
        yield return Wait.Seconds(StaySeconds);

        fade?.Play(forward: false);
        // Hiding any sooner would cut the fade short.
        yield return Wait.Seconds(FadeSeconds);

        SelfHide();
    }
}
