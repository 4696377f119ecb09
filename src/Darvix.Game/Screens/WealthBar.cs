namespace Darvix;

/// <summary>The counters of gems, hearts and message tokens, for any window whose template uses "UI/Kit/WealthBar".</summary>
public static class WealthBar
{
    /// <summary>Makes the currencies open the store, and the tokens the message box.</summary>
    public static void Bind(UIWindow window)
    {
        window.Object.OnClick("wealth/gem", () => window.windowManager.Show(WINDOW_GAME_STORE));
        window.Object.OnClick("wealth/heart", () => window.windowManager.Show(WINDOW_GAME_STORE));
        window.Object.OnClick("goMessage/btnMessage", () => window.windowManager.Show(WINDOW_GAME_MESSAGEBOX));
    }

    /// <summary>Tells the player that hearts are lacking, and offers the way to the store.</summary>
    public static void OfferHearts(UIWindow window) => window.windowManager.ShowWindowMessageYesOrNo(
        "",
        $"{LanguageManager.Text("not enough heart")}\n{LanguageManager.Text("do you want to go to the store?")}",
        () => window.Object.Click("wealth/heart"));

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
