using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Platform;
using Darvix.UI;
using static Darvix.App.AWSManager;

namespace Darvix.App;

/// <summary>Links the game to the games service or unlinks it, and opens the service's own list of achievements.</summary>
public sealed class UIWindowGameGooglePlayGames() : AccountWindow(OfferPanel, AccountPanel, NoPanel), IPauseListener
{
    private const string OfferPanel = "GPGSUpgrade";
    private const string AccountPanel = "GPGSAccount";
    private const string ServiceNameKey = "google play games";
    private const float PicturePatience = 20;
    private const float PictureInterval = 0.2f;

    /// <summary>Which panel the window shows.</summary>
    public enum ACCOUNT_STATE
    {
        NONE,
        GPGSUPDATE,
        GPGSLinked,
        GPGSUnlinked,
    }

    public ACCOUNT_STATE AccountState => !Client.GPGSSupported ? ACCOUNT_STATE.GPGSUPDATE
        : Host.Games.IsSignedIn ? ACCOUNT_STATE.GPGSLinked
        : ACCOUNT_STATE.GPGSUnlinked;

    /// <summary>Opens the service's own screen, which only a player who is signed in has.</summary>
    public static void ShowServiceScreen()
    {
        if (Host.Games.IsSignedIn)
        {
            Host.Games.ShowAchievements();
        }
    }

    public void RefreshGPGSAccount()
    {
        HidePanels();
        switch (AccountState)
        {
            case ACCOUNT_STATE.GPGSUPDATE:
                ShowOffer("gpgs_upgrade_msg", "update", () => Ask("go_to_update_gpgs", OpenServicePage));
                break;
            case ACCOUNT_STATE.GPGSUnlinked:
                ShowOffer("for_gpgs_link_msg", "connect", Link);
                break;
            case ACCOUNT_STATE.GPGSLinked:
                ShowAccount();
                break;
            default:
                ShowPanel(NoPanel);
                break;
        }
    }

    /// <summary>The player may have signed in or out while the app was away.</summary>
    public void OnPause(bool paused)
    {
        if (!paused && Visible)
        {
            RefreshGPGSAccount();
        }
    }

    protected override void OnShow() => RefreshGPGSAccount();

    private static void OpenServicePage() => Host.Device.OpenLink(Host.Links.GamesServicePage);

    private void ShowOffer(string messageKey, string actionKey, Action action) =>
        FillButton(ShowPanel(OfferPanel, messageKey).Part("btnGPGSLink"), ServiceNameKey, actionKey, action);

    private void ShowAccount()
    {
        var panel = ShowPanel(AccountPanel, "gpgs_link_msg");
        panel.SetText("accountInfo/Label", Host.Games.PlayerName);
        FillButton(panel.Part("btnGPGSLogout"), ServiceNameKey, "disconect", () => Ask("gpgs_unlink_msg", Unlink));
        panel.OnClick("goService/btnService", ShowServiceScreen);
        After(PictureDelay, () => LookForPicture(panel, since: Clock.Now));
    }

    private void LookForPicture(SceneObject? panel, double since)
    {
        if (!Host.Games.IsSignedIn || Clock.HasPassed(since, PicturePatience))
        {
            return;
        }

        if (Host.Games.PlayerPicture is { } picture)
        {
            ShowPicture(panel, picture);
        }
        else
        {
            After(PictureInterval, () => LookForPicture(panel, since));
        }
    }

    private void Link()
    {
        if (Host.Games.IsSignedIn)
        {
            return;
        }

        Host.Games.SignIn(ThisScene.Only<bool>(succeeded =>
        {
            if (succeeded)
            {
                RefreshGPGSAccount();
                Client.GPGSSignState = GPGS_SIGN_STATE.SIGN_IN;
            }
        }));
    }

    private void Unlink()
    {
        Host.Games.SignOut();
        RefreshGPGSAccount();
        Client.GPGSSignState = GPGS_SIGN_STATE.SIGN_OUT;
    }
}
