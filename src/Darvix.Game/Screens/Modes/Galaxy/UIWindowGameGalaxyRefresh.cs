using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>Announces the end of the galaxy, and offers to begin it again.</summary>
public sealed class UIWindowGameGalaxyRefresh : UIWindow
{
    public void ShowSelf(Delegate? restart, Delegate? ok)
    {
        Object.OnClick("contents/btnRefresh", () => Answer(restart));
        Object.OnClick("contents/ok", () => Answer(ok));
        windowManager.Show(HWND);
    }

    protected override void OnShow() => clipPopup.Play();

    private void Answer(Delegate? then)
    {
        SelfHide();
        then?.Invoke();
    }
}
