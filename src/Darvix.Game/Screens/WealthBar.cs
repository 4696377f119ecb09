using Darvix.Engine.Objects;
using Darvix.Screens.Lobby;
using Darvix.UI;

namespace Darvix.Screens;

/// <summary>The counters of gems, hearts and message tokens, for any window whose template uses "UI/Kit/WealthBar".</summary>
public static class WealthBar
{
    /// <summary>Makes the currencies open the store, and the tokens the message box.</summary>
    public static void Bind(UIWindow window)
    {
        window.Object.OnClick("wealth/gem", () => UIWindowGameStore.Open(window, UIWindowGameStore.ITEM_TYPE.GEM));
        window.Object.OnClick("wealth/heart", () => UIWindowGameStore.Open(window, UIWindowGameStore.ITEM_TYPE.HEART));
        window.Object.OnClick("goMessage/btnMessage", () => window.windowManager.Show(WINDOW_GAME_MESSAGEBOX));
    }

    public static void RefreshWealth(SceneObject window)
    {
        var wealth = Instance.userManager.getWealth;
        window.SetText("wealth/gem/Label", wealth.gem);
        window.SetText("wealth/heart/Label", wealth.heart);
        window.SetActive("wealth", true);
    }

    public static void RefreshMessage(SceneObject window) =>
        window.SetText("goMessage/btnMessage/Label", Instance.userManager.getMessageBox.count);
}
