namespace Darvix;

/// <summary>A message with one button. The back key presses it.</summary>
public sealed class UIWindowMessageOK : UIWindow
{
    public void ShowSelf(string message, Delegate? delegateOK)
    {
        Object.SetText("message", message);
        Object.OnClick("ok", () =>
        {
            SelfHide();
            delegateOK?.Invoke();
        });
        windowManager.Show(HWND);
    }

    public override void Escape() => Object.Click("ok");

    protected override void OnCreate()
    {
        Object.OnClick("ok", SelfHide);
        Object.Localize("ok/Label", "message_ok");
    }

    protected override void OnShow() => clipPopup.Play();
}
