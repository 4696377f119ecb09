/*
 * Walks the options menu and the windows behind it in one continuous session, where each tap
 * relies on the window that the step before left open. It starts as a guest; creating a profile
 * midway leads back to the lobby, and the options and account windows are then visited again for
 * that profile. The last windows are opened by code rather than by a tap, two of them after being
 * registered here.
 */
using Darvix.App;
using Darvix.Screens.Lobby;
using static Darvix.UI.UIWindowManager.WINDOW_HANDLE;

namespace Darvix.Dev.Tour;

/// <summary>The options and all that they open, for a guest and then for a profile; and the makers' windows.</summary>
public sealed class OptionsLeg : TourLeg
{
    private const double PictureSeconds = 1.2;
    private const double CreditsSeconds = 55;

    private static readonly string[] GuideNames = ["gem", "heart", "accessory"];

    protected override void Walk()
    {
        Game.Tap("btnConfig");
        Visit<UIWindowGameConfig>();
        Game.Tap("language");
        Visit<UIWindowGameSelectLanguage>();
        Game.Back().Tap("credits");
        Visit<UIWindowGameCredits>();
        // The window stays open for 55 more seconds before this second picture, and the variant
        // keeps the two picture names apart.
        Visit<UIWindowGameCredits>("end", CreditsSeconds);

        Game.Back().Tap("GPGSLink");
        Visit<UIWindowGameGooglePlayGames>(settle: PictureSeconds);
        Game.Tap("btnGPGSLogout").Dialog.Yes();
        Visit<UIWindowGameGooglePlayGames>("unlinked");

        Game.Back().Tap("googleAccount");
        Visit<UIWindowGameGoogleAccount>("guest");
        Game.Tap("btnGoogle").Dialog.Ok();
        VisitSheet("Profiles");
        Game.Tap("Profiles/Input").Type("Mina").Tap("create").WaitForLobby().Tap("btnConfig");
        Visit<UIWindowGameConfig>("profile");
        Game.Tap("googleAccount");
        Visit<UIWindowGameGoogleAccount>(settle: PictureSeconds);

        Game.Back().Back().Windows.Show(WINDOW_GAME_DEVELOPMENT);
        Visit<UIWindowGameDevelopment>();
        Game.Tap("entry3");
        Visit<UIWindowGameCodeInput>();
        Game.Tap("close").Back();
        VisitUnregistered();
    }

    private void VisitUnregistered()
    {
        // Registering gives the window object before it is shown, so its list can be filled first
        // and the picture holds three entries.
        var guides = Game.Register<UIWindowGameGuideInformation>();
        var template = guides.templateUIWindowGameGuideInformationItem ?? throw new InvalidDataException("Guides have no template.");
        foreach (var name in GuideNames)
        {
            var entry = UIWindowGameGuideInformation.GuideInformationItem.Create(new() { name = name }, template);
            guides.AddGridItem(UIWindowGameGuideInformation.GRID_LIST_TYPE.LIST_ITEM, entry.goItem);
        }

        guides.ShowSelf(null);
        Visit<UIWindowGameGuideInformation>();
        Game.Back().Windows.Show(Game.Register<UIWindowGameAccount>().HWND);
        Visit<UIWindowGameAccount>();
    }
}
