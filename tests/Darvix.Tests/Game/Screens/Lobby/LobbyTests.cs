/*
 * Each test starts a simulated game with GameDriver, sets the player's state, taps through windows
 * by object path and reads back texts, images or visibility. Saved state goes in through the
 * driver's arguments or a relaunch, while some tests change the running game's user or call its
 * managers directly. Taps and waits are chained, and their order matters, because a window has to
 * be open before a path inside it is tapped. The using declaration disposes of the game when the
 * test ends.
 */
using Darvix.App;
using Darvix.Backend.State;
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Lobby;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Lobby;

public class LobbyTests
{
    /// <summary>A window opened from the lobby counts what the player holds at that moment, and its own buttons lead on.</summary>
    [Theory]
    [InlineData("wealth/gem", nameof(UIWindowGameStore), true)]
    [InlineData("btnAchievement", nameof(UIWindowGameAchievement), false)]
    [InlineData("btnCostume", "UIWindowGameHorizontalCostume", true)]
    public void AWindowOfTheLobbyShowsTheWealthAndMessagesOfTheMomentAndItsButtonsLeadOn(string opener, string window, bool opensMessages)
    {
        // Three different numbers (3 hearts, 5 gems, 7 messages) make a label that shows the wrong
        // count fail. The messages are set after the lobby is up, so the window has to read them
        // when it opens.
        using var game = GameDriver.AtLobby(hearts: 3, gems: 5);
        game.User.getMessageBox.message[1] = new() { value = 7 };

        game.Tap(opener);
        Assert.Equal(
            ("5", "3", "7"),
            (game.TextOf($"{window}/wealth/gem"), game.TextOf($"{window}/wealth/heart"), game.TextOf($"{window}/goMessage/btnMessage")));

        if (opensMessages)
        {
            // The message box covers the window, so Back has to close it before the window's own
            // back button is tapped below.
            game.Tap($"{window}/goMessage/btnMessage").WaitFor<UIWindowGameMessageBox>();
            game.Back();
        }

        game.Tap($"{window}/menuSystem/back").WaitUntil(() => !game.Shows(window));
    }

    /// <summary>
    /// A null profile starts the game as a guest.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("Mina", false)]
    public void OnlyAGuestSeesTheGuestNotice(string? profile, bool shown)
    {
        using var game = GameDriver.AtLobby(profile: profile);

        Assert.Equal(shown, game.Shows("btnGuestNotice"));
    }

    /// <summary>
    /// The notice goes with a sign-in and comes back with the guest after a sign-out; the profile's name is told in the account
    /// window, which the notice leads to.
    /// </summary>
    [Fact]
    public void TheGuestNoticeFollowsSigningInAndOut()
    {
        using var game = GameDriver.AtLobby();
        Assert.Equal(game.Text("config_guest_connected"), game.TextOf("btnGuestNotice"));

        // The notice opens the account windows, and the sign-in there raises a dialog that must be
        // answered before the profile list can be used.
        game.Tap("btnGuestNotice").Tap("googleAccount").Tap("btnGoogle").Dialog.Ok();
        game.Tap("Profiles/Input").Type("Mina").Tap("create").WaitForLobby().Wait(1);
        Assert.False(game.Shows("goGuestNotice"));
        Assert.Equal("Mina", game.Tap("btnConfig").Tap("googleAccount").Wait(1.1).TextOf("accountInfo/Label"));

        // Signing out asks first, and then leads to a choice of sign-in, where the guest button
        // brings the lobby back.
        game.Tap("btnGoogleLogout").Dialog.Yes().Tap("btnGuest").WaitForLobby().Wait(1);
        Assert.Equal(game.Text("config_guest_connected"), game.TextOf("btnGuestNotice"));
    }

    [Fact]
    public void TheGirlIsDressedAgainAfterABattleButNotAfterTheHub()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(821101));
        // This reference is kept to tell a surviving crown from a new one of the same name:
        // dressing her again replaces the object.
        var crown = game.Find("item_flower_crown");

        game.ToHub().Tap("UIWindowGameInPersona/back").Find("goBuff/Head/button");
        Assert.True(crown.Exists());

        game.ToHub();
        // Leaving through InGameExit is what sets this return apart from the plain back button
        // above, and only here is a new crown expected.
        Instance.gameSceneManager.InGameExit(GameSceneManager.Scene.Persona);
        game.Wait(3);
        Assert.NotSame(crown, game.Find("item_flower_crown"));
        Assert.True(game.Shows("goBuff/Head/button"));
    }

    [Fact]
    public void TheMessageBoxListsEachHeldKindOnceWithItsSide()
    {
        // Four cases in one save: three of one kind, none of a second, one of a third, and one id
        // that gets no row. The list therefore has two rows, while the button's total is 3 + 0 + 1
        // + 1 = 5.
        using var game = GameDriver.AtLobby(saved: player => player.Hold(901001, 3).Hold(901002, 0).Hold(903001, 1).Hold(999999, 1));

        // The box is opened twice, because rows left over from the first opening would show up as
        // duplicates.
        game.Tap("btnMessage").Tap("UIWindowGameMessageBox/back").Tap("btnMessage");

        var rows = game.Find("UIWindowGameMessageBox/UIGrid").Children.Select(row =>
            (row.Child<Label>("message").Text, row.Child<Label>("label").Text, row.Child<Sprite>("monster").Image));
        Assert.Equal([(game.Text("kind_word_01"), "3", "IconDarvixBlue"), (game.Text("retry_01"), "1", "IconDarvixRed")], rows);
        Assert.Equal("5", game.TextOf("UIWindowGameMessageBox/btnMessage"));
        Assert.False(game.Shows("UIWindowGameMessageBox/empty"));
    }

    [Fact]
    public void AMessagePopupKeepsNothingFromItsLastShow()
    {
        using var game = GameDriver.AtLobby();
        var popup = game.Windows.Find<UIWindowGameShowMessage>()!;

        // Shown by its id alone, without ShowSelf, the popup has been given no message and must
        // show neither words nor a speaker.
        game.Windows.Show(WINDOW_GAME_SHOW_MESSAGE);
        Assert.False(game.Shows("UIWindowGameShowMessage/message") || game.Shows("monster"));

        game.Tap("ok");
        popup.ShowSelf(Instance.descriptionManager.GetByID(903001)!);
        Assert.Equal(game.Text("retry_01"), game.TextOf("UIWindowGameShowMessage/message"));
        Assert.Equal("IconDarvixRed", game.Find("monster").Require<Sprite>().Image);

        game.Tap("ok").Wait(1);
        // The same bare show again, now after a message was displayed: words or a speaker left
        // from it would appear here.
        game.Windows.Show(WINDOW_GAME_SHOW_MESSAGE);
        Assert.False(game.Shows("UIWindowGameShowMessage/message") || game.Shows("monster"));
    }

    /// <summary>
    /// A message popup shows words only for a key, and the speaker only for words and a side; so does the popup of a spent
    /// message, with its line of the token spent and the buffs that the token started.
    /// </summary>
    [Theory]
    [InlineData(MessagePopup.Type.RED, "retry_01", true, true)]
    [InlineData(MessagePopup.Type.NONE, "retry_01", true, false)]
    [InlineData(MessagePopup.Type.BLUE, "", false, false)]
    public void AMessagePopupShowsItsSpeakerOnlyWithWordsAndASide(MessagePopup.Type side, string key, bool words, bool speaker)
    {
        const int FlowerCrown = 821101;
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));
        var popup = game.Windows.Find<UIWindowGameShowMessageConsum>()!;

        // The spent item is handed over before ShowSelf. It comes from the inventory, which holds
        // the crown because the save wears it.
        popup.buffItem = game.User.getCostume.getInventory[FlowerCrown];
        popup.ShowSelf(side, key);

        var shown = ((string[])["message", "monster", "consumMessage", "buff"]).Select(part => game.Shows($"{popup.Object.Name}/{part}"));
        // The speaker, the line of the spent token and the buffs share one condition. With NONE
        // and "retry_01" the result is true, false, false, false; with BLUE and an empty key all
        // four are false.
        Assert.Equal([words, speaker, speaker, speaker], shown);
    }

    [Fact]
    public void ThePremiumNoticeCountsDownAndGoes()
    {
        using var game = GameDriver.AtTitle();
        // The period has to begin at the server's present time, so the game is first brought to
        // its title and then relaunched with the changed save.
        var now = ServerTime.GetUnixTime();
        game.Relaunch(player => player.Premium = new PremiumPeriod(now, 5430)).WaitForLobby();

        // 5430 seconds are 1 h 30 min 30 s. The odd 30 seconds keep the text at "1h 30m" while the
        // lobby loads.
        Assert.Equal($"{game.Text("msg_period_premium_gem")} (1h 30m )", game.TextOf("goPresentExNotice"));
        // Two hours exceed the 5430 seconds, so the period has run out.
        Assert.False(game.Skip(TimeSpan.FromHours(2)).Wait(1).Shows("goPresentExNotice"));
    }
}
