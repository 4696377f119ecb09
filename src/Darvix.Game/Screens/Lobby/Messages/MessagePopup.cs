using Darvix.Data;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>A popup in which a feeling speaks one message. Set <see cref="type"/> and <see cref="messageKey"/>, then show it.</summary>
public abstract class MessagePopup : UIWindow
{
    /// <summary>Who speaks: nobody, the player's side or the enemy's.</summary>
    public enum Type
    {
        NONE,
        BLUE,
        RED,
    }

    public Type type { get; set; }

    public string messageKey { get; set; } = "";

    protected bool HasSpeaker => messageKey.Length > 0 && type != Type.NONE;

    public static Type SideOf(Description message) => message.type == Description.Type.MessageWin ? Type.BLUE : Type.RED;

    public static string IconOf(Type side) => side == Type.BLUE ? "IconDarvixBlue" : "IconDarvixRed";

    /// <summary>Shows a message of the main table, spoken by its side.</summary>
    public void ShowSelf(Description message) => ShowSelf(SideOf(message), message.messageKey);

    public void ShowSelf(Type speaker, string key)
    {
        // A hide that is still under way would clear the message when the show completes it.
        DestroyDelayed();
        (type, messageKey) = (speaker, key);
        windowManager.Show(HWND);
    }

    protected override void OnCreate() => Object.OnClick("ok", SelfHide);

    protected override void OnShow()
    {
        Object.SetActive("message", messageKey.Length > 0);
        Object.SetText("message/name", messageKey.Length > 0 ? LanguageManager.Text(messageKey) : "");
        Object.SetActive("monster", HasSpeaker);
        Object.SetImage("monster", IconOf(type));
        FitPopup();
    }

    protected override void OnHide() => (type, messageKey) = (Type.NONE, "");
}
