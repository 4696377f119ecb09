namespace Darvix.UI;

/// <summary>A question. Only "yes" runs the asker's callback.</summary>
public sealed class UIWindowMessageYesOrNo : UIWindow
{
    private Delegate? asked;

    /// <summary>An empty title leaves the one that was shown last.</summary>
    public void ShowSelf(string? title, string message, Delegate? delegateOK)
    {
        if (!string.IsNullOrEmpty(title))
        {
            Object.SetText("title", title);
        }

        Object.SetText("message", message);
        asked = delegateOK;
        Object.OnClick("yes", () =>
        {
            delegateOK?.Invoke();
            Object.OnClick("yes", null);
            SelfHide();
        });
        FitPopup("buttons");
        windowManager.Show(HWND);
    }

    /// <summary>Closes the question as "no" would, if it is up and is the one whose "yes" runs <paramref name="delegateOK"/>.</summary>
    public void Withdraw(Delegate delegateOK)
    {
        if (Visible && Equals(asked, delegateOK))
        {
            Object.OnClick("yes", SelfHide);
            SelfHide();
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick("yes", SelfHide);
        Object.OnClick("no", SelfHide);
        if (!Instance.IsDevelopment)
        {
            Object.Localize("title", "system_message");
            Object.Localize("yes/Label", "message_yes");
            Object.Localize("no/Label", "message_no");
        }
    }

    protected override void OnShow() => clipPopup.Play();
}
