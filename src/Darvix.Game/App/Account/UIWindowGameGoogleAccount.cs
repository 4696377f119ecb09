using Darvix.Engine.Drawing;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.UI;
using static Darvix.App.AWSManager;

namespace Darvix.App;

/// <summary>Shows how the player is signed in. A guest may sign in and anyone else may sign out; the launcher does the rest.</summary>
public sealed class UIWindowGameGoogleAccount() : AccountWindow(GuestPanel, AccountPanel, NoPanel)
{
    private const string GuestPanel = "guestAccount";
    private const string AccountPanel = "googleAccount";

    private Texture? googleImage;

    /// <summary>Which panel the window shows.</summary>
    public enum ACCOUNT_STATE
    {
        NONE,
        DEVELOPMENT,
        GPGSUPDATE,
        GUEST,
        GOOGLE_LOGIN,
    }

    public ACCOUNT_STATE AccountState => Client.Authorization switch
    {
        AUTHORIZATION.GOOGLE => ACCOUNT_STATE.GOOGLE_LOGIN,
        AUTHORIZATION.GUEST => ACCOUNT_STATE.GUEST,
        _ => ACCOUNT_STATE.NONE,
    };

    public void RefreshGoogleAccount()
    {
        HidePanels();
        switch (AccountState)
        {
            case ACCOUNT_STATE.GUEST:
                ShowGuest();
                break;
            case ACCOUNT_STATE.GOOGLE_LOGIN:
                ShowAccount();
                break;
            case ACCOUNT_STATE.NONE or ACCOUNT_STATE.DEVELOPMENT:
                ShowPanel(NoPanel);
                break;
        }
    }

    protected override void OnShow() => RefreshGoogleAccount();

    private static void SignIn()
    {
        DelayedRestart.Begin();
        Client.Authorization = AUTHORIZATION.GOOGLE;
    }

    private static void SignOut()
    {
        DelayedRestart.Begin();
        Host.SignIn.SignOut();
        if (Host.Games.IsSignedIn)
        {
            Host.Games.SignOut();
        }

        Client.Credentials.Clear();
        Client.Authorization = AUTHORIZATION.NONE;
    }

    private void ShowGuest()
    {
        var panel = ShowPanel(GuestPanel, "for_gooogle_sign_in_msg");
        panel.Localize("btnGoogle/desc", "sign_in_with_google");
        panel.OnClick("btnGoogle", () => windowManager.ShowWindowMessageOK(LanguageManager.Text("restart_app_for_sign_in"), SignIn));
    }

    private void ShowAccount()
    {
        var panel = ShowPanel(AccountPanel, "config_google_connected");
        panel.SetText("accountInfo/Label", Client.signInUser?.DisplayName ?? "");
        FillButton(panel.Part("btnGoogleLogout"), "config_google_account", "logout", () => Ask("do_you_want_to_sign_out?", SignOut));
        After(PictureDelay, () => ShowPicture(panel, googleImage ??= Client.signInUser?.Picture));
    }
}
