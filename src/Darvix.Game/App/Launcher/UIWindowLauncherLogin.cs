using Darvix.UI;
using static Darvix.App.AWSManager;

namespace Darvix.App;

/// <summary>The choice between playing as a guest and signing in.</summary>
public sealed class UIWindowLauncherLogin : UIWindow
{
    public delegate void onActino();

    /// <summary>The player's choice; NONE until a button has been pressed.</summary>
    public AUTHORIZATION auth { get; private set; }

    /// <summary>Runs once, when the window has faded out.</summary>
    public onActino? delTrigger { get; set; }

    protected override void OnCreate() => widgetInitialize();

    protected override void OnShow() => auth = AUTHORIZATION.NONE;

    protected override void OnHide()
    {
        (var trigger, delTrigger) = (delTrigger, null);
        trigger?.Invoke();
    }

    private void widgetInitialize()
    {
        Object.OnClick("body/btnGoogle", () => Choose(AUTHORIZATION.GOOGLE));
        Object.OnClick("body/btnGuest", () => Choose(AUTHORIZATION.GUEST));
    }

    private void Choose(AUTHORIZATION choice)
    {
        auth = choice;
        SelfHide();
    }
}
