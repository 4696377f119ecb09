using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>A bare popup with a back button, which no scene registers.</summary>
public sealed class UIWindowGameAccount : UIWindow
{
    protected override void OnCreate() => Object.OnClick("menuSystem/back", SelfHide);
}
