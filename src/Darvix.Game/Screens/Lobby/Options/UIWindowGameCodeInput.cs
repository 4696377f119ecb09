using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>Asks for one line of text.</summary>
public sealed class UIWindowGameCodeInput : UIWindow
{
    /// <param name="delegateOK">Runs when OK has closed the popup, and may read <see cref="GetInputValue"/>.</param>
    public void ShowSelf(Delegate? delegateOK)
    {
        Object.OnClick("ok", () =>
        {
            SelfHide();
            delegateOK?.Invoke();
        });
        windowManager.Show(HWND);
    }

    public string GetInputValue() => Object.Child<TextInput>("Input").Text;

    protected override void OnCreate()
    {
        Object.OnClick("ok", SelfHide);
        Object.OnClick("close", SelfHide);
    }

    protected override void OnShow() => Object.SetText("Input", "here");
}
