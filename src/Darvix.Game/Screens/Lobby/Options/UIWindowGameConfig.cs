/*
 * Builds the options menu out of named rows in the layout. OnCreate writes what holds for the life
 * of the window, while OnShow redraws the rows each time, since the settings and the sign-in can
 * change between shows. ShowEntry turns a row on, captions it and binds its tap; ShowSwitch adds
 * an on/off picture to that, and ShowAccount picks the look for the kind of sign-in. The store
 * link and the support mail both end in OpenOrExplain, which steps in when the device could not
 * open them.
 */
using Darvix.App;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.UI;
using static Darvix.App.AWSManager;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Lobby;

/// <summary>The options: language, sound, account, games service, support and credits.</summary>
public sealed class UIWindowGameConfig : UIWindow
{
    private const string MailRule = "________";

    private static AWSManager Client => AWSManager.GetInstance();

    /// <summary>The cloud identity without its region, as the player quotes it to support.</summary>
    private static string PlayerId => Client.Credentials.IdentityId.Split(':', 2)[^1];

    /// <summary>Players know the platform account as their profile.</summary>
    private static string SignInKind => Client.Authorization == AUTHORIZATION.GOOGLE ? "PROFILE" : Client.Authorization.ToString();

    protected override void OnCreate()
    {
        // Reading the language once is enough, because choosing another one restarts the app.
        var language = UIWindowGameSelectLanguage.NameOf(LanguageManager.GetInstance().current);
        Object.OnClick("menuSystem/back", SelfHide);
        Object.OnClick("menu/language", () => windowManager.Show(WINDOW_GAME_LANGUAGE));
        Object.SetText("menu/language/Label", $"{Text("config_language")} : {language}");
        Object.SetText("version", Instance.FullVersion);
    }

    protected override void OnShow()
    {
        ShowSwitch("bgm", "config_bgm", () => Instance.EnableMusic, on => Instance.EnableMusic = on);
        ShowSwitch("effectsound", "config_se", () => Instance.EnableSoundEffect, on => Instance.EnableSoundEffect = on);
        ShowAccount();
        ShowEntry("mailto", "config_mailto", DraftSupportMail);
        ShowEntry("credits", "config_credits", () => windowManager.Show(WINDOW_GAME_CREDITS));
        // OpenLink runs at the tap, while the arguments are evaluated; OpenOrExplain only receives
        // its result.
        ShowEntry("like", "config_like_it", () => OpenOrExplain(Host.Device.OpenLink(Instance.updateURL), "error_open_store{0}", Instance.updateURL));
        ShowEntry("GPGSLink", "google play games", () => windowManager.Show(WINDOW_GAME_GOOGLE_PLAY_GAMES));
        Object.SetImage("menu/GPGSLink/icon", Host.Games.IsSignedIn ? "gpgs" : "gpgsw");
        // ShowEntry is what turns rows on; these two are switched off at each show instead.
        Object.SetActive("menu/dev", false);
        Object.SetActive("menu/cafe", false);
        Object.SetText("id", $"Server: {Client.ServerVersion}\nAuthoriztion: {SignInKind}\nID: {PlayerId}");
    }

    private void DraftSupportMail()
    {
        // The parts are joined with a blank line between them, and the two rules set the technical
        // data apart from the text of the mail.
        var details = string.Join(
            "\n\n",
            MailRule,
            $"ID : {PlayerId}",
            $"Version : {Instance.FullVersion}",
            $"Device Model : {Host.Device.Model}",
            $"Device OS : {Host.Device.OperatingSystem}",
            MailRule);
        var address = Host.Links.SupportAddress;
        OpenOrExplain(Host.Device.OpenMail(address, Text("mailto_subject"), Text("mailto_body") + details), "error_open_mail{0}", address);
    }

    /// <summary>Where the system could not open an address, the player learns it here and may take a copy.</summary>
    private void OpenOrExplain(bool opened, string messageKey, string address)
    {
        // Nothing is said on success. On failure a yes copies the address, and where there is no
        // clipboard the assignment is simply skipped.
        if (!opened)
        {
            windowManager.ShowWindowMessageYesOrNo("", Text(messageKey, address), () => WidgetRouter.Current.Clipboard?.Text = address);
        }
    }

    private void ShowEntry(string name, string captionKey, Action action)
    {
        var entry = Object.Part($"menu/{name}");
        entry?.Active = true;
        entry.Localize("Label", captionKey);
        entry.OnClick("", action);
    }

    /// <summary>
    /// Keeps no state of its own: Draw asks isOn each time, so the picture shows the setting as it
    /// really is after set has run. A tap on a switch that is on calls set(false), and Draw then
    /// reads false and shows uIonoffButtonOff.
    /// </summary>
    private void ShowSwitch(string name, string captionKey, Func<bool> isOn, Action<bool> set)
    {
        Draw();
        ShowEntry(name, captionKey, () =>
        {
            set(!isOn());
            Draw();
        });

        void Draw() => Object.SetImage($"menu/{name}/background", isOn() ? "uIonoffButtonOn" : "uIonoffButtonOff");
    }

    private void ShowAccount()
    {
        // Without a sign-in there is no account to show, so the block is hidden and the rest
        // skipped. A guest gets the guest title and icon, and any other sign-in gets the account
        // pair.
        if (Client.Authorization == AUTHORIZATION.NONE)
        {
            Object.SetActive("googleAccount", false);
            return;
        }

        var isGuest = Client.Authorization == AUTHORIZATION.GUEST;
        ShowEntry("googleAccount", "config_google_account", () => windowManager.Show(WINDOW_GAME_GOOGLE_ACCOUNT));
        Object.Localize("googleAccount/Title", isGuest ? "config_guest_connected" : "config_google_connected");
        Object.SetImage("googleAccount/icon", isGuest ? "IconGuest" : "IconAccount");
    }
}
