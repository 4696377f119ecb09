/*
 * Covers the costume screen, where accessories are worn, replaced, taken off and explained, with
 * the girl behind it dressed to match. Many tests begin with WithBuffedSword, which gives a player
 * with the sword's buff running, a spare wand and one token left; the rest save a player of their
 * own. They tap slots and list entries, let the equip requests be answered, and compare the panel,
 * the marks, the girl's bones and the sounds. The details card is reached from the list, from a
 * slot or from the buff information, and offers a way back to the lobby.
 */
using System.Globalization;
using Darvix.App;
using Darvix.Backend.State;
using Darvix.Dev.Driver;
using Darvix.Engine.Animation;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Vantrel.Application;
using Vantrel.Costume;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Lobby;

public class CostumeTests
{
    private const int Sword = 823101;
    private const int Wand = 823102;
    private const int KindWord = 901001;
    private const int FlowerCrown = 821101;
    private const int LastHeadgear = 821302;
    private const int PromiseRing = 824102;
    /// <summary>
    /// Its text has the running share first and the possible one in brackets, so 15(25)% means 15
    /// running out of 25.
    /// </summary>
    private const string Attack = "buff/normalAttack/value";
    private const string EquipSound = "SFX/sfx_equip";
    private const string TakeOffSound = "SFX/sfx_unequip";
    private const string Card = "UIWindowGameItemInformation";

    /// <summary>The takes of the sound with which a popup opens.</summary>
    private static readonly string[] PopupSounds = [.. Enumerable.Range(1, 5).Select(take => $"SFX/sfx_appearingBlocks{take:00}")];

    [Fact]
    public void AnAccessoryIsWornReplacedAndTakenOff()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        Assert.Equal(("15(15)%", 1f), (game.TextOf(Attack), AttackBar(game)));
        Assert.True(game.Shows("Slot/grab/buff"));

        // A slow reply makes the second tap fall while the first request is still on its way, and
        // that tap must not send another.
        game.Transport.Delay = 0.5;
        game.Tap($"I{Wand}/item").Tap($"I{Wand}/item").WaitForReplies();
        Assert.Single(game.Transport.SentAs("equip"));
        Assert.Equal((true, false), (game.Shows("ItemBoneRHand/item_star_wand"), game.Shows("item_toy_sword")));
        // The wand could give 8 but has not been started, so the running figure falls to 0 along
        // with the bar.
        Assert.Equal(("0(8)%", 0f), (game.TextOf(Attack), AttackBar(game)));
        // Replacing an accessory sounds like putting one on; the take-off sound is kept for an
        // emptied slot.
        Assert.Equal((true, false), (Sounds.Heard(EquipSound), Sounds.Heard(TakeOffSound)));
        Assert.False(game.Shows("Slot/grab/buff"));
        game.AssertMatchesBackend();

        // Putting it on again does not bring its buff back.
        game.Tap($"I{Sword}/item").WaitForReplies();
        Assert.Equal("0(15)%", game.TextOf(Attack));

        game.Wait(1).Tap("Slot/grab/off").WaitForReplies();
        Assert.False(game.Shows("item_toy_sword") || game.Shows("Slot/grab/off"));
        // With nothing in the hand the possible share is 0 as well, and the bar must read empty in
        // that case too.
        Assert.Equal(("0(0)%", 0f), (game.TextOf(Attack), AttackBar(game)));
        Assert.True(Sounds.Heard(TakeOffSound));
        game.AssertMatchesBackend();
    }

    [Fact]
    public void ASlotsBuffMarkCountsTheBuffDownAndGoesWhenItEnds()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        var sword = game.User.getCostume.getInventory[Sword];
        (string, float) Mark() => (game.TextOf("Slot/grab/buff/progress/Label"), game.Find("Slot/grab/buff/progress").Require<ProgressBar>().Value);

        // Label and bar are compared with the accessory's own values at the same moment, so no
        // fixed number of seconds is needed.
        Assert.Equal((TimeUtil.ConvertString(sword.buffAmountTime), 1f), Mark());
        game.Skip(TimeSpan.FromSeconds(sword.Row!.buffDration / 2)).Wait(1);
        Assert.Equal((TimeUtil.ConvertString(sword.buffAmountTime), sword.BuffShareLeft), Mark());
        // This makes sure that the bar stands part of the way, since a mark stuck at full or empty
        // would prove little.
        Assert.InRange(sword.BuffShareLeft, 0.1f, 0.9f);

        // Half had passed already, so another whole length goes well beyond the end.
        game.Skip(TimeSpan.FromSeconds(sword.Row.buffDration)).Wait(1);
        Assert.False(game.Shows("Slot/grab/buff"));
    }

    /// <summary>A bar of the panel fills with the share of its buff that runs.</summary>
    [Fact]
    public void ThePanelsBarsFillWithTheRunningShareOfEachBuff()
    {
        using var game = WithBuffedSword(player => player.Wear(PromiseRing)).Tap("btnCostume");

        // The ring adds 10 to the possible share but its buff is off, so the bar stands at 15 / 25
        // = 0.6.
        Assert.Equal(("15(25)%", 0.6f), (game.TextOf(Attack), AttackBar(game)));
    }

    [Fact]
    public void TakingOffEndsTheBuffButAnEmptyReplyOnlyEndsTheWait()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        var sword = game.User.getCostume.getInventory[Sword];

        // An empty reply confirms nothing. The wait window must still close, and the sword with
        // its buff must stay.
        game.Transport.AnswerNext("{}", "equip");
        game.Tap("Slot/grab/off").WaitForReplies();
        Assert.False(game.Windows.IsShown(WINDOW_GAME_WAIT));
        Assert.True(sword.IsBuffRunning && game.Shows("item_toy_sword"));

        // The second attempt gets the backend's real answer, so this time the sword comes off and
        // its buff ends.
        game.Tap("Slot/grab/button").Tap("Slot/grab/off").AssertMatchesBackend();
        Assert.False(sword.IsBuffRunning);
    }

    [Fact]
    public void ALockedAccessoryIsOnlyExplained()
    {
        using var game = GameDriver.AtLobby();

        // The last of the head's six lies outside the view.
        game.Tap("btnCostume").Tap("Slot/head/button").Wait(0.2).Tap("I821302/item").WaitFor<UIWindowGameItemInformationRough>();

        Assert.True(game.Shows("locked") && game.Shows("UIWindowGameItemInformationRough/heading/value"));
        // What the accessory would give is not shown while it is locked, and tapping it sends no
        // request.
        Assert.False(game.Shows("gridBuff/value"));
        Assert.Empty(game.Transport.SentAs("equip"));
    }

    [Fact]
    public void TheGuideTheNewMarksAndARewardsSlotLastForOneVisit()
    {
        using var game = GameDriver.AtLobby(guides: true, saved: player => player.Wardrobe.AddPoint(822101));
        // Set before the screen opens, this makes it start at the neck instead of the hand.
        game.Windows.Find<UIWindowGameCostume>()!.setDefaultSlot = Item.Slot.neck;

        game.Tap("btnCostume").Dialog.Ok();
        Assert.True(game.Shows("I822101/new"));

        game.Back().Tap("btnCostume");
        // On the second visit the hand's slot is open again and the guide does not come back.
        Assert.True(game.Shows("Slot/grab/select") && !game.HasDialog);
        // Having been seen once, the locket no longer counts as new.
        Assert.False(game.Tap("Slot/neck/button").Shows("I822101/new"));
    }

    [Fact]
    public void TheGirlIsDressedAndFollowedEvenIfSheAppearsAfterTheScreen()
    {
        using var game = WithBuffedSword();
        // Loading the map again takes the girl away for a moment, and the check below confirms
        // that the screen opens without her.
        GameSceneManager.LoadLobbyMap(isSkyOn: true);
        Assert.Null(LobbyGirl.Find());

        game.Tap("btnCostume").Find("item_toy_sword");
        game.Wait(3).Tap($"I{Wand}/item").Find("item_star_wand");

        // Screen positions count from a corner and the slot's from the middle, so half the screen
        // is taken off before the two are compared.
        var hand = Camera.Main!.WorldToScreen(game.Find("ItemBoneRHand").Transform.Position) - (Screen.Size / 2);
        Assert.InRange(Vector2.Distance(hand, game.Find("Slot/grab").Transform.Position.XY()), 0, 20);
    }

    /// <summary>She was dressed in the lobby: the screen only finds her, and she does not enter again.</summary>
    [Fact]
    public void TheScreenLeavesTheGirlStandingAsTheLobbyDressedHer()
    {
        // Three seconds let the girl finish coming in, so that a second entrance would show as a
        // change of state.
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown)).Wait(3);
        var girl = game.Find("propLobbyGirl01/cellAnimator").Require<Animator>();
        var stood = girl.StateName;

        game.Tap("btnCostume").Wait(0.5);
        Assert.Equal(stood, girl.StateName);
        // Dressing her once more would leave two crowns in the scene.
        Assert.Single(game.All("item_flower_crown"));
    }

    [Theory]
    [InlineData("head", "ItemBoneHead", 0)]
    [InlineData("neck", "ItemBoneNeck", 0)]
    [InlineData("hand", "ItemBoneLHand", 0)]
    [InlineData("foot", "Bip001", -255)]
    public void EachSlotButtonHangsOnItsBoneAndTheFeetsBelowTheHips(string slot, string bone, float drop)
    {
        using var game = GameDriver.AtLobby().Tap("btnCostume");
        var girl = game.Find("propLobbyGirl01").Transform;
        // The girl is moved so that a button which merely starts in the right place, without
        // following its bone, fails. One step gives the buttons a chance to catch up.
        girl.Position += new Vector3(1, 0, 0);
        game.Step();

        // The foot's button hangs on the bone at the hips, 255 units below it, while the other
        // slots sit right on their bones.
        var seen = Camera.Main!.WorldToScreen(game.Find(bone).Transform.Position) - (Screen.Size / 2) + new Vector2(0, drop);
        Assert.InRange(Vector2.Distance(seen, game.Find($"Slot/{slot}").Transform.Position.XY()), 0, 20);
    }

    [Theory]
    [InlineData(Scene.Costume)]
    [InlineData(Scene.InPersona)]
    [InlineData(Scene.GalaxyReady)]
    public void ABuffThatRunsOutWhileItIsShownOffersTheWayToTheLobby(Scene from)
    {
        using var game = WithBuffedSword();
        // The three ways lead to the same buff information, from the costume screen, the hub and
        // the window before a battle. The rest of the test is the same for each.
        _ = from switch
        {
            Scene.Costume => game.Tap("btnCostume").Tap("buff/normalAttack/button"),
            Scene.InPersona => game.ToHub().Tap("buffNormalAttack/button"),
            _ => game.ToHub().TapStar("star_01").Tap(game.WaitFor<ReadyWindow>().Object.Part("buffNormalAttack/button")!),
        };

        game.Tap($"buffItem/{Sword}/item");
        Assert.Contains(game.Text("item_info_buff_on"), game.TextOf("UIWindowGameItemInformation/buffMessage"));
        Assert.False(game.Shows("btnGoLobby"));
        // Opening the details from another window must not leave a list entry lying loose at the
        // top of the scene.
        Assert.DoesNotContain(game.Stage.Roots, root => root.Name == $"I{Sword}");

        // An hour outlasts the buff while the card stays open, so the button to the lobby has to
        // appear without opening the card again.
        game.Skip(TimeSpan.FromHours(1)).Tap("btnGoLobby").Dialog.Yes().WaitFor(Scene.Persona);
        // The helper saved two tokens and spent one, so the buff can be started again here.
        game.Tap("goBuff/Grab/button").WaitFor<UIWindowGameShowMessageConsum>();
        game.AssertMatchesBackend();
    }

    [Fact]
    public void TheListLinksItsEntriesInARowAndMarksWhatIsWornOwnedOrLocked()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown, points: 15).Wardrobe.AddPoint(LastHeadgear));
        game.Tap("btnCostume").Tap("Slot/head/button");

        // Entries that are switched off are left out, since they are not part of the visible row.
        var entries = game.Find($"I{FlowerCrown}").Parent!.Children.Where(entry => entry.Active).ToList();
        var looks = entries.Select(entry => (
            Lines: (entry.Child("nextLine").Active, entry.Child("prevLine").Active),
            Marks: (entry.Part("item/select")!.Active, entry.Part("item/lock")!.Active),
            Value: entry.Child("value").GetAllBelow<Label>()[0].Text)).ToList();

        Assert.Equal(($"I{FlowerCrown}", $"I{LastHeadgear}"), (entries[0].Name, entries[^1].Name));
        // The first entry has a line to the next one and none before it. It is worn and owned, and
        // its 15 points show as level 2.
        Assert.Equal(((true, false), (true, false), "+2"), looks[0]);
        // An entry in the middle has lines on both sides; this one is not owned, so it shows the
        // lock and a word in place of a level.
        Assert.Equal(((true, true), (false, true), game.Text("locked")), looks[1]);
        Assert.Equal(((false, true), (false, false), "+1"), looks[^1]);

        // Cutting the leading letter off the name leaves the id, by which the row's data is looked
        // up.
        var rows = entries.ConvertAll(entry => Instance.descriptionManager.GetByID(int.Parse(entry.Name[1..], CultureInfo.InvariantCulture))!);
        Assert.Equal(
            rows.Select(row => (row.iconName, game.Text(row.name))),
            entries.Select(entry => (entry.Part<Sprite>("item/Sprite")!.Image, entry.Part("item/name")!.GetAllBelow<Label>()[0].Text)));
        var tints = entries.ConvertAll(entry => entry.Part<Sprite>("item/Sprite")!.Color);
        Assert.Equal((Color.White, Color.White), (tints[0], tints[^1]));
        // A locked accessory is tinted, while owned ones keep their own colours whether or not
        // they are worn.
        Assert.NotEqual(Color.White, tints[1]);
    }

    [Fact]
    public void TheSlotButtonsShowWhatIsWornAndWhichSlotIsOpen()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));

        game.Tap("btnCostume").Tap("Slot/head/button");

        // Gives five answers in a fixed order: slot open, accessory worn, take-off button,
        // information button, empty place. An open slot with the crown therefore reads true four
        // times and then false.
        IEnumerable<bool> Look(string slot) => ((string[])["button/select", "button/worn", "off", "information", "button/vacant"])
            .Select(part => game.Shows($"Slot/{slot}/{part}"));
        Assert.Equal([true, true, true, true, false], Look("head"));
        Assert.Equal([false, false, false, false, true], Look("neck"));
        Assert.False(game.Shows("Slot/head/button/Background"));
        Assert.Equal(
            Instance.descriptionManager.GetByID(FlowerCrown)!.iconName, game.Find("Slot/head/button/worn").Require<Sprite>().Image);
    }

    [Fact]
    public void TheGuideAndTheWornAccessorysInformationAreAButtonAway()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(Sword).Wear(FlowerCrown));

        Assert.Equal(game.Text("guide_accessoryMessage"), game.Tap("btnCostume").Tap("UIWindowGameHorizontalCostume/guide").Dialog.Message);
        game.Dialog.Ok().Tap("Slot/head/button").Tap("Slot/head/information").WaitFor<UIWindowGameItemInformation>();
        // The sword is worn too, so the name shows that the card belongs to the slot whose button
        // was tapped.
        Assert.Equal(game.Text(Instance.descriptionManager.GetByID(FlowerCrown)!.name), game.TextOf("UIWindowGameItemInformation/heading/name"));
    }

    /// <summary>
    /// An accessory's details say whether it is worn and whether its buff runs, and still say so a second later; only a worn one
    /// whose buff is off offers the way to the lobby, beside OK.
    /// </summary>
    [Fact]
    public void AnAccessorysDetailsSayWhetherItIsWornAndWhetherItsBuffRuns()
    {
        using var game = WithBuffedSword(player => player.Wear(FlowerCrown), hearts: 3, gems: 5).Tap("btnCostume");
        var worn = game.Text("item_info_put_on");
        (bool Message, bool ToLobby, float Ok) Look() =>
            (game.Shows($"{Card}/buffMessage"), game.Shows($"{Card}/btnGoLobby"), game.Find($"{Card}/buttons/ok").Transform.LocalPosition.X);

        game.Tap($"I{Wand}/information");
        Assert.True(Sounds.Heard(PopupSounds));
        // One of the helper's two tokens went into the sword's buff, so the card counts one.
        Assert.Equal(("5", "3", "1"), (game.TextOf($"{Card}/wealth/gem"), game.TextOf($"{Card}/wealth/heart"), game.TextOf($"{Card}/btnMessage")));
        game.Wait(1.5);
        // The wand is owned but not worn, so there is nothing to say about its buff, and OK stands
        // in the middle.
        Assert.Equal((false, false, 0f), Look());

        game.Tap($"{Card}/ok").Tap($"I{Sword}/information").Wait(1.5);
        Assert.Equal((true, false, 0f), Look());
        // The time left follows the colon and keeps changing, so just the beginning is compared.
        Assert.StartsWith($"{worn} ({game.Text("item_info_buff_on")}) : ", game.TextOf($"{Card}/buffMessage/label"));

        game.Tap($"{Card}/menuSystem/back").Tap("Slot/head/button").Tap($"I{FlowerCrown}/information").Wait(1.5);
        // OK moves to the left to make room for the button to the lobby.
        Assert.Equal((true, true, -148f), Look());
        Assert.Equal($"{worn} ({game.Text("item_info_buff_off")})", game.TextOf($"{Card}/buffMessage/label"));

        game.Tap($"{Card}/btnGoLobby");
        // Going to the lobby is first asked about in a dialog.
        Assert.Equal((game.Text("guide_go_buff_on"), game.Text("system_message")), (game.Dialog.Message, game.TextOf("UIWindowGameMessageYesOrNo/title")));
    }

    /// <summary>A card shows the accessory's picture and a tile for each of its buffs, with the figure at its level.</summary>
    [Fact]
    public void AnAccessorysCardHasATileForEachOfItsBuffs()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        // Reads the tiles that are switched on, in their order, with name, picture, label and
        // figure, so that a tile left over from another accessory would show up as well.
        IEnumerable<(string, string, string, bool, string)> Tiles() => game.Find($"{Card}/gridBuff").Children.Where(tile => tile.Active).Select(tile => (
            tile.Name, tile.Child<Sprite>("icon").Image, tile.Child("name").GetAllBelow<Label>()[0].Text, tile.Child("value").Active,
            tile.Child("value").GetAllBelow<Label>()[0].Text));
        (string, string, string, bool, string) Tile(string name, string word, string value) =>
            (name, $"tex_Icon{char.ToUpperInvariant(name[0])}{name[1..]}", game.Text($"item_info_buff_{word}"), true, value);

        game.Tap($"I{Wand}/information");
        // The wand has two buffs. The expected picture comes from the tile's name with a capital
        // first letter: normalAttack gives tex_IconNormalAttack.
        Assert.Equal([Tile("normalAttack", "normal_attack", "+8%"), Tile("strongAttack", "strong_attack", "+22%")], Tiles());
        Assert.Equal("IconItemStarWand", game.Find($"{Card}/portrait/SpriteItem").Require<Sprite>().Image);

        game.Tap($"{Card}/ok").Tap($"I{Sword}/information");
        // The sword has one buff, so the second tile that the wand needed must be gone.
        Assert.Equal([Tile("normalAttack", "normal_attack", "+15%")], Tiles());
    }

    /// <summary>
    /// The worn accessory glides to the middle of the three in view, or as near as the ends of the list allow: with the last one
    /// worn, the one before it is in the middle, even in the hand's list of two.
    /// </summary>
    [Theory]
    [InlineData(Item.Slot.head, false, null, 1)]
    [InlineData(Item.Slot.head, false, 821201, 2)]
    [InlineData(Item.Slot.head, true, LastHeadgear, 4)]
    [InlineData(Item.Slot.grab, false, Wand, 0)]
    public void TheWornAccessoryIsScrolledToTheMiddleOfTheList(Item.Slot slot, bool openedThere, int? worn, int middle)
    {
        using var game = GameDriver.AtLobby(saved: player =>
        {
            // Without an id the player owns nothing, and the list must still settle in a sensible
            // place, with its second entry in the middle.
            if (worn is { } item)
            {
                player.Wear(item);
            }
        });
        var window = game.Windows.Find<UIWindowGameCostume>()!;
        // The list has to scroll in both ways of reaching a slot: when the screen opens on it and
        // when its button is tapped later.
        if (openedThere)
        {
            window.setDefaultSlot = slot;
            game.Tap("btnCostume");
        }
        else
        {
            game.Tap("btnCostume").Tap($"Slot/{slot}/button");
        }

        // The list glides to its place, so the position is read after it has come to rest.
        game.Wait(1);
        var list = UIWindowGameCostume.GRID_LIST_TYPE.LIST_ITEM;
        // A scroll of n cells puts entry n, counted from 0, in the middle. The last of the head's
        // six is entry 5, but the list stops at 4; the wand is entry 1 of two and stops at 0.
        Assert.Equal(window.GetGrid(list)!.CellWidth * middle, window.GetScrollView(list)!.Scroll, tolerance: 1);
    }

    [Fact]
    public void AnOwnedAccessorysDetailsShowItsLevelAndTheWayToTheNext()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown, points: 15));

        game.Tap("btnCostume").Tap("Slot/head/button").Tap($"I{FlowerCrown}/information").WaitFor<UIWindowGameItemInformation>();

        Assert.Equal(game.Text("level_{0}", 2), game.TextOf("UIWindowGameItemInformation/heading/value"));
        Assert.Equal(game.Text("item_info_buff_health_point"), game.TextOf("gridBuff/healthPoint/name"));
        // Fifteen points reach level 2 with 4 of the 10 points needed for the next, so the bar
        // stands at 0.4.
        Assert.Equal("(4/10)", game.TextOf("NextStep/Label"));
        Assert.Equal(0.4f, game.Find("NextStep").Require<ProgressBar>().Value, tolerance: 0.001f);
        Assert.False(game.Shows("UIWindowGameItemInformation/portrait/locked"));
        // The buff has not been started, so the card gives its full length and not a time left.
        Assert.Equal(TimeUtil.ConvertString(Instance.descriptionManager.GetByID(FlowerCrown)!.buffDration), game.TextOf("buff/time/value"));
    }

    private static float AttackBar(GameDriver game) => game.Find("buff/normalAttack/slider").Require<ProgressBar>().Value;

    /// <summary>In the lobby, owning the wand and wearing the sword, whose buff one of two tokens has just started.</summary>
    private static GameDriver WithBuffedSword(Action<Player>? more = null, int? hearts = null, int? gems = null) => GameDriver.AtLobby(hearts, gems, saved: player =>
    {
        // One point is enough to own an accessory; wearing it is recorded separately, in Worn.
        player.Wardrobe.AddPoint(Sword);
        player.Wardrobe.AddPoint(Wand);
        player.Wardrobe.Worn.Add(Sword);
        player.MessageBox.Add(KindWord);
        player.MessageBox.Add(KindWord);
        // A test's own additions go into the saved player before the game starts, so the game and
        // the backend both begin with them. The buff is started afterwards, through the lobby's
        // own buttons.
        more?.Invoke(player);
    }).Tap("goBuff/Grab/button").Tap("UIWindowGameShowMessageConsum/ok");
}
