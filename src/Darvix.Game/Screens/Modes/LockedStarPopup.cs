using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>
/// A popup over the hub about something that is still locked. It has a wealth bar of its own, above the blur, which only tells the
/// amounts: whatever such a popup sells, it sells through its own buttons.
/// </summary>
public abstract class LockedStarPopup : UIWindow, IWealthScreen
{
    private UIWindowGameInPersona? Hub => windowManager.Find<UIWindowGameInPersona>();

    public void RefreshWealth()
    {
        WealthBar.RefreshWealth(Object);
        Hub?.RefreshWealth();
        Hub?.RefreshMessage();
    }

    public void RefreshMessage()
    {
        WealthBar.RefreshMessage(Object);
        Hub?.RefreshMessage();
    }

    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);
    }

    protected override void OnShow()
    {
        clipPopup.Play();
        RefreshWealth();
        RefreshMessage();
    }

    protected void RefreshReadyScreen()
    {
        var ready = windowManager.Find<UIWindowGameConstellationInGameReady>();
        ready?.RefreshWealth();
        ready?.RefreshMessage();
    }
}
