/*
 * Opens the shared message and question dialogs and turns backend error codes into messages. Each
 * method finds its window by handle and passes on the text and callback; in a scene that has not
 * registered that window, nothing is shown and the callback does not run. Error codes all end in
 * ShowWindowMessageOK.
 */
using Darvix.Platform;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.UI;

public sealed partial class UIWindowManager
{
    private const int OutdatedVersion = 1010;

    private static readonly Dictionary<int, string> ErrorKeys = new()
    {
        [1020] = "error_maintenance",
        [1045] = "error_login",
        [2051] = "error_saved_game",
        [2100] = "error_cookie",
        [2101] = "error_cookie_expired",
    };

    /// <summary>Shows a message. <paramref name="func"/> runs after OK has closed it.</summary>
    public void ShowWindowMessageOK(string message, UIWindow.Delegate? func = null) =>
        Find<UIWindowMessageOK>(WINDOW_MESSAGE_OK)?.ShowSelf(message, func);

    /// <summary>Asks a question. <paramref name="func"/> runs on "yes".</summary>
    public void ShowWindowMessageYesOrNo(string? title, string message, UIWindow.Delegate? func) =>
        Find<UIWindowMessageYesOrNo>(WINDOW_MESSAGE_YESORNO)?.ShowSelf(title, message, func);

    /// <summary>Explains an error code of the backend. <paramref name="func"/> runs after OK.</summary>
    public void ShowWindowErrorCodeMessage(int error, UIWindow.Delegate? func)
    {
        if (error == OutdatedVersion)
        {
            // Delegates run in the order they are added, so the store page opens before func; a
            // null func leaves just the page.
            ShowWindowMessageOK(Text("error_version"), OpenStorePage + func);
        }
        else if (ErrorKeys.TryGetValue(error, out var key))
        {
            ShowWindowMessageOK($"{Text(key)}\n{error}", func);
        }
        else
        {
            ShowWindowMessageOK($"{Text("error_server_lost")}\n{Text("error_code")} : {error}", func);
        }
    }

    private static void OpenStorePage()
    {
        // With no address set, OK still closes the message and runs the caller's callback.
        if (Instance.updateURL is { Length: > 0 } page)
        {
            Host.Device.OpenLink(page);
        }
    }
}
