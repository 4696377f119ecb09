namespace Darvix.UI;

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
        FitPopup();
        windowManager.Show(HWND);
    }

    /// <summary>Does what OK does, so that the caller's callback runs either way; a button left without one still closes.</summary>
    public override void Escape()
    {
        if (Object.Part<UIButtonDelegator>("ok")?.clickDelegate is { } pressOk)
        {
            pressOk(Object);
        }
        else
        {
            base.Escape();
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick("ok", SelfHide);

        // The editor's dialogs keep their template's English, as its messages are.
        if (!Instance.IsDevelopment)
        {
            Object.Localize("ok/Label", "message_ok");
        }
    }

    protected override void OnShow() => clipPopup.Play();
}
