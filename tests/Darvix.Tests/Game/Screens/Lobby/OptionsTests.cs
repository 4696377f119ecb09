/*
 * Covers the windows reached from the lobby's settings, and some that are shown or registered
 * directly: sound, support mail, language, credits, developer options, code input, guide list and
 * account. A test usually opens the window, taps its entries and compares labels or sprites with
 * the game's static state or with what the virtual device recorded. Settings meant to last are
 * checked a second time after a restart. Switches reads the two sound sprites, and Pad stands in
 * as the clipboard so that copied text can be read.
 */
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Screens.Lobby;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Lobby;

public class OptionsTests
{
    [Fact]
    public void EachSoundSwitchFlipsOnlyItsOwnOptionAndIsKept()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig");

        // One tap turns the music off, while two taps bring the effects back to on. Different end
        // states reveal a switch that changes the other's option.
        game.Tap("bgm").Tap("effectsound").Tap("effectsound");
        Assert.Equal(("uIonoffButtonOff", "uIonoffButtonOn"), Switches(game));

        game.Restart().WaitForLobby().Tap("btnConfig");
        // After the restart both the options themselves and the sprites drawn from them are
        // compared, as either could be wrong alone.
        Assert.Equal((false, true), (Instance.EnableMusic, Instance.EnableSoundEffect));
        Assert.Equal(("uIonoffButtonOff", "uIonoffButtonOn"), Switches(game));
    }

    [Fact]
    public void TheSupportMailNamesThePlayerAndTheDevice()
    {
        using var game = GameDriver.AtLobby(profile: "Mina").Tap("btnConfig").Tap("like").Tap("mailto");
        // The window and the mail show the id without its "local:" prefix, so the prefix is cut
        // off here.
        var id = Host.Identity.IdentityId["local:".Length..];

        Assert.Equal($"Server: PRODUCT\nAuthoriztion: PROFILE\nID: {id}", game.TextOf("about/id"));
        // Links are recorded in the order of the taps: the store page from "like" first, then the
        // mail.
        Assert.Equal(Host.Links.StorePage, game.Device.OpenedLinks[0]);
        var mail = game.Device.OpenedLinks[1];
        Assert.StartsWith("mailto:support@example.com?subject=A%20question%20about%20Darvix&body=", mail);
        // The body is percent-encoded inside the address, so it is decoded before its lines are
        // compared.
        Assert.EndsWith(
            $"\n________\n\nID : {id}\n\nVersion : {Instance.FullVersion}\n\n"
            + "Device Model : Virtual device\n\nDevice OS : No system\n\n________",
            Uri.UnescapeDataString(mail));
    }

    [Theory]
    [InlineData("mailto", "error_open_mail{0}", "support@example.com")]
    [InlineData("like", "error_open_store{0}", "https://store.example.com/darvix")]
    public void WhereTheSystemCannotOpenAnAddressTheGameTellsItAndOffersACopy(string entry, string key, string address)
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig");
        var clipboard = new Pad();
        // The clipboard is replaced before the first dialog, so that No can be shown to copy
        // nothing and Yes to copy the address.
        WidgetRouter.Of(game.Stage).Clipboard = clipboard;
        game.Device.CanOpen = false;

        Assert.Equal(game.Text(key, address), game.Tap(entry).Dialog.Message);
        Assert.Contains(address, game.Dialog.Message);
        game.Dialog.No();
        Assert.Equal("", clipboard.Text);

        game.Tap(entry).Dialog.Yes();
        Assert.Equal(address, clipboard.Text);

        game.Device.CanOpen = true;
        // Once the device can open addresses again, the same entry must raise no dialog.
        Assert.False(game.Tap(entry).Wait(0.5).HasDialog);
    }

    [Theory]
    [InlineData("english", "korean", "언어 : 한국어")]
    [InlineData("korean", "japanese", "言語 : 日本語")]
    [InlineData("japanese", "english", "Language : English")]
    public void AConfirmedLanguageRestartsTheGameAndIsKept(string device, string chosen, string entry)
    {
        using var game = GameDriver.AtLobby(language: device).Tap("btnConfig").Tap("language");
        // The current language carries a selection mark in place of a select button.
        Assert.True(game.Shows($"{device}/sprite_select") && !game.Shows($"{device}/select"));

        game.Tap($"{chosen}/select").Dialog.No();
        Assert.Equal(device, LanguageManager.GetInstance().current);

        // The restart is pinned between two moments: at 0.8 after Yes the game still runs behind
        // the wait window, and at 1.1 (0.8 + 0.3) it has left.
        game.Tap($"{chosen}/select").Dialog.Yes().Wait(0.8);
        Assert.True(game.IsInGame && game.Windows.IsShown(WINDOW_GAME_WAIT));
        game.Wait(0.3);
        Assert.False(game.IsInGame);
        Assert.Equal(entry, game.WaitForLobby().AssertMatchesBackend().Tap("btnConfig").TextOf("language"));
        // The first check follows the restart made by the choice itself; this second restart shows
        // that the language was saved.
        Assert.Equal(entry, game.Restart().WaitForLobby().Tap("btnConfig").TextOf("language"));
    }

    [Fact]
    public void TheCreditsRollByThemselvesAndStartOverWhenReopened()
    {
        using var game = GameDriver.AtLobby().Tap("btnConfig").Tap("credits");
        var view = game.Find("UIWindowGameCredits/UIScrollView").Require<ScrollView>();

        // The roll goes from about -52 to about -888 in this wait, some 30 for each 1 waited.
        game.Wait(27.5);
        Assert.InRange(view.ClipOffset.Y, -890, -886);
        // At that pace another 28 would reach about -1740, so an offset of -1725 shows that the
        // roll stops at its end, and the wheel does not leave it elsewhere.
        game.Wait(28).Wheel(Screen.Size / 2, 5).Wait(1);
        Assert.Equal(-1725, view.ClipOffset.Y, tolerance: 0.01);

        game.Back().Tap("credits").Step();
        Assert.InRange(view.ClipOffset.Y, -53, -50);
        // Reopening must reuse the credits' content; a second "roll" would mean it was built again
        // on top.
        Assert.Single(game.All("roll"));
    }

    [Fact]
    public void TheDeveloperWindowFlipsOptionsAndAsksBeforeItActs()
    {
        using var game = GameDriver.AtLobby();
        game.Windows.Show(WINDOW_GAME_DEVELOPMENT);

        // The first two entries flip an option at once, whereas entry0 opens the web site only
        // after Yes.
        game.Tap("entry1").Tap("entry14").Tap("entry0").Dialog.Yes();
        Assert.True(Instance.enabledFPS && Instance.CheckOptionConstellationMessage);
        Assert.Equal(("FPS - True", "constellation Msg Focre Show - True"), (game.TextOf("entry1"), game.TextOf("entry14")));
        Assert.Equal([Host.Links.WebSite], game.Device.OpenedLinks);

        // No must leave the game running, and the same entry with Yes must end it.
        Assert.True(game.Tap("entry8").Dialog.No().Wait(1).IsInGame);
        Assert.False(game.Tap("entry8").Dialog.Yes().Wait(0.6).IsInGame);
    }

    [Fact]
    public void TheCodePopupHandsOverItsTextOnlyOnOk()
    {
        using var game = GameDriver.AtLobby();
        var popup = game.Windows.Find<UIWindowGameCodeInput>()!;
        List<string> codes = [];

        foreach (var (typed, button) in new[] { ("1", "close"), ("2", "ok") })
        {
            // The callback reads the input when it is called, so a round that adds nothing to the
            // list shows that close did not call it.
            popup.ShowSelf(() => codes.Add(popup.GetInputValue()));
            game.Tap("Input").Press(Key.End).Type(typed).Tap(button);
            Assert.False(popup.Visible);
        }

        // The field starts with "here" and End puts the cursor behind it. The "1" of the closed
        // round is gone, or the result would be "here12".
        Assert.Equal(["here2"], codes);
    }

    [Fact]
    public void TheGuideListShowsAndClearsItsEntries()
    {
        using var game = GameDriver.AtLobby();
        var window = game.Register<UIWindowGameGuideInformation>();
        var guide = new Description { id = 7, name = "guide" };
        var entry = UIWindowGameGuideInformation.GuideInformationItem.Create(guide, window.templateUIWindowGameGuideInformationItem!);
        // The entry is put both in the window's list and in its grid before the window is shown.
        window.listGuideInformationItem.Add(entry);
        window.AddGridItem(UIWindowGameGuideInformation.GRID_LIST_TYPE.LIST_ITEM, entry.goItem);

        window.ShowSelf(null);
        // The entry's object is called C plus the id, here C7, and the key "guide" appears as the
        // text "Guide".
        Assert.Equal("Guide", game.Tap("C7/play").TextOf("C7/name"));
        window.ClearListItem();
        Assert.False(game.Shows("C7"));
        game.Tap("UIWindowGameGuideInformation/back");
        Assert.False(window.Visible);
    }

    [Fact]
    public void TheBareAccountWindowClosesByItsButton()
    {
        using var game = GameDriver.AtLobby();
        var window = game.Register<UIWindowGameAccount>();

        game.Windows.Show(window.HWND);
        game.Tap("UIWindowGameAccount/back");
        Assert.False(window.Visible);
    }

    private static (string?, string?) Switches(GameDriver game) =>
        (game.Find("bgm/background").Require<Sprite>().Image, game.Find("effectsound/background").Require<Sprite>().Image);

    private sealed class Pad : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
