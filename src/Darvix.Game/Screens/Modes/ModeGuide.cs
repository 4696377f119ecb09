using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The words that explain a mode: shown unasked at the first visit, and after that by the button in its caption.</summary>
public sealed class ModeGuide(string textKey, Func<bool> isDue, Action markRead)
{
    public void BindTo(UIWindow screen) => screen.Object.OnClick("caption/Button", () => Show(then: null));

    /// <param name="then">Runs when the guide has been read, which on a later visit is at once.</param>
    public void ShowIfDue(Action? then = null)
    {
        if (!isDue())
        {
            then?.Invoke();
            return;
        }

        Show(then: () =>
        {
            then?.Invoke();
            markRead();
        });
    }

    private void Show(UIWindow.Delegate? then) => Instance.windowManager.ShowWindowMessageOK(LanguageManager.Text(textKey), then);
}
