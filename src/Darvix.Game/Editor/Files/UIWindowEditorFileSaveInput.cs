using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>Asks for a file's name. Enter is as good as "yes".</summary>
public sealed class UIWindowEditorFileSaveInput : UIWindow
{
    /// <summary>Told the text that was confirmed.</summary>
    public delegate void DelegateInput(string input);

    private TextInput Field => field ??= Object.Child<TextInput>("Input");

    public void ShowSelf(string message, string defaultInput, DelegateInput? delegateInput)
    {
        Object.SetText("message", message);
        // A preset may come from inside a map file, and is held to what the player could type.
        Field.Text = TextInput.Capped(defaultInput, Field.MaxLength);
        Field.Submitted = Confirm;
        Object.OnClick("yes", Confirm);
        windowManager.Show(HWND);
        Field.Focus();

        void Confirm()
        {
            // The field keeps the keyboard while the window fades out.
            if (Visible)
            {
                delegateInput?.Invoke(Field.Text);
                SelfHide();
            }
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick("no", SelfHide);
        Object.OnClick("exit", SelfHide);
    }

    // The field is all there is to type into, and a press beside it would send the keys nowhere: such as the second press of a
    // double click on the button that opened the dialog, which lands on it once it is up.
    protected override void OnStep()
    {
        if (Visible && WidgetRouter.Current.Focus is null)
        {
            Field.Focus();
        }
    }
}
