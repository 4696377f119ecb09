using System.Globalization;
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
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
    private const string Attack = "buff/normalAttack/value";

    [Fact]
    public void AnAccessoryIsWornReplacedAndTakenOff()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        Assert.Equal("15(15)%", game.TextOf(Attack));
        Assert.True(game.Shows("Slot/grab/buff"));

        game.Transport.Delay = 0.5;
        game.Tap($"I{Wand}/item").Tap($"I{Wand}/item").WaitForReplies();
        Assert.Single(game.Transport.SentAs("equip"));
        Assert.Equal((true, false), (game.Shows("ItemBoneRHand/item_star_wand"), game.Shows("item_toy_sword")));
        Assert.Equal("0(8)%", game.TextOf(Attack));
        game.AssertMatchesBackend();

        // Putting it on again does not bring its buff back.
        game.Tap($"I{Sword}/item").WaitForReplies();
        Assert.Equal("0(15)%", game.TextOf(Attack));

        game.Tap("Slot/grab/off").WaitForReplies();
        Assert.False(game.Shows("item_toy_sword") || game.Shows("Slot/grab/off"));
        Assert.Equal("0(0)%", game.TextOf(Attack));
        game.AssertMatchesBackend();
    }

    [Fact]
    public void TakingOffEndsTheBuffButAnEmptyReplyOnlyEndsTheWait()
    {
        using var game = WithBuffedSword().Tap("btnCostume");
        var sword = game.User.getCostume.getInventory[Sword];

        game.Transport.AnswerNext("{}", "equip");
        game.Tap("Slot/grab/off").WaitForReplies();
        Assert.False(game.Windows.IsShown(WINDOW_GAME_WAIT));
        Assert.True(sword.IsBuffRunning && game.Shows("item_toy_sword"));

        game.Tap("Slot/grab/button").Tap("Slot/grab/off").AssertMatchesBackend();
        Assert.False(sword.IsBuffRunning);
    }

    [Fact]
    public void ALockedAccessoryIsOnlyExplained()
    {
        using var game = GameDriver.AtLobby();

        // The last of the head's six lies outside the view.
        game.Tap("btnCostume").Tap("Slot/head/button").Wait(0.2).Tap("I821302/item").WaitFor<UIWindowGameItemInformationRough>();

        Assert.True(game.Shows("locked"));
        Assert.False(game.Shows("gridBuff/value"));
        Assert.Empty(game.Transport.SentAs("equip"));
    }

    [Fact]
    public void TheGuideTheNewMarksAndARewardsSlotLastForOneVisit()
    {
        using var game = GameDriver.AtLobby(guides: true, saved: player => player.Wardrobe.AddPoint(822101));
        game.Windows.Find<UIWindowGameCostume>()!.setDefaultSlot = Item.Slot.neck;

        game.Tap("btnCostume").Dialog.Ok();
        Assert.True(game.Shows("I822101/new"));

        game.Back().Tap("btnCostume");
        Assert.True(game.Shows("Slot/grab/select") && !game.HasDialog);
        Assert.False(game.Tap("Slot/neck/button").Shows("I822101/new"));
    }

    [Fact]
    public void TheGirlIsDressedAndFollowedEvenIfSheAppearsAfterTheScreen()
    {
        using var game = WithBuffedSword();
        GameSceneManager.LoadLobbyMap(isSkyOn: true);
        Assert.Null(LobbyGirl.Find());

        game.Tap("btnCostume").Find("item_toy_sword");
        game.Wait(3).Tap($"I{Wand}/item").Find("item_star_wand");

        var hand = Camera.Main!.WorldToScreen(game.Find("ItemBoneRHand").Transform.Position) - (Screen.Size / 2);
        Assert.InRange(Vector2.Distance(hand, game.Find("Slot/grab").Transform.Position.XY()), 0, 20);
    }

    [Theory]
    [InlineData("head", "ItemBoneHead", 0)]
    [InlineData("hand", "ItemBoneLHand", 0)]
    [InlineData("foot", "Bip001", -255)]
    public void EachSlotButtonHangsOnItsBoneAndTheFeetsBelowTheHips(string slot, string bone, float drop)
    {
        using var game = GameDriver.AtLobby().Tap("btnCostume");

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
        _ = from switch
        {
            Scene.Costume => game.Tap("btnCostume").Tap("buff/normalAttack/button"),
            Scene.InPersona => game.ToHub().Tap("buffNormalAttack/button"),
            _ => game.ToHub().TapStar("star_01").Tap(game.WaitFor<ReadyWindow>().Object.Part("buffNormalAttack/button")!),
        };

        game.Tap($"buffItem/{Sword}/item");
        Assert.Contains(game.Text("item_info_buff_on"), game.TextOf("UIWindowGameItemInformation/buffMessage"));
        Assert.False(game.Shows("btnGoLobby"));
        Assert.DoesNotContain(game.Stage.Roots, root => root.Name == $"I{Sword}");

        game.Skip(TimeSpan.FromHours(1)).Tap("btnGoLobby").Dialog.Yes().WaitFor(Scene.Persona);
        game.Tap("goBuff/Grab/button").WaitFor<UIWindowGameShowMessageConsum>();
        game.AssertMatchesBackend();
    }

    [Fact]
    public void TheListLinksItsEntriesInARowAndMarksWhatIsWornOwnedOrLocked()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown, points: 15).Wardrobe.AddPoint(LastHeadgear));
        game.Tap("btnCostume").Tap("Slot/head/button");

        var entries = game.Find($"I{FlowerCrown}").Parent!.Children.Where(entry => entry.Active).ToList();
        var looks = entries.Select(entry => (
            Lines: (entry.Child("nextLine").Active, entry.Child("prevLine").Active),
            Marks: (entry.Part("item/select")!.Active, entry.Part("item/lock")!.Active),
            Value: entry.Child("value").GetAllBelow<Label>()[0].Text)).ToList();

        Assert.Equal(($"I{FlowerCrown}", $"I{LastHeadgear}"), (entries[0].Name, entries[^1].Name));
        Assert.Equal(((true, false), (true, false), "+2"), looks[0]);
        Assert.Equal(((true, true), (false, true), game.Text("locked")), looks[1]);
        Assert.Equal(((false, true), (false, false), "+1"), looks[^1]);

        var rows = entries.ConvertAll(entry => Instance.descriptionManager.GetByID(int.Parse(entry.Name[1..], CultureInfo.InvariantCulture))!);
        Assert.Equal(
            rows.Select(row => (row.iconName, game.Text(row.name))),
            entries.Select(entry => (entry.Part<Sprite>("item/Sprite")!.Image, entry.Part("item/name")!.GetAllBelow<Label>()[0].Text)));
        var tints = entries.ConvertAll(entry => entry.Part<Sprite>("item/Sprite")!.Color);
        Assert.Equal((Color.White, Color.White), (tints[0], tints[^1]));
        Assert.NotEqual(Color.White, tints[1]);
    }

    [Fact]
    public void TheSlotButtonsShowWhatIsWornAndWhichSlotIsOpen()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));

        game.Tap("btnCostume").Tap("Slot/head/button");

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
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));

        Assert.Equal(game.Text("guide_accessoryMessage"), game.Tap("btnCostume").Tap("UIWindowGameHorizontalCostume/guide").Dialog.Message);
        game.Dialog.Ok().Tap("Slot/head/button").Tap("Slot/head/information").WaitFor<UIWindowGameItemInformation>();
        Assert.Equal(game.Text(Instance.descriptionManager.GetByID(FlowerCrown)!.name), game.TextOf("UIWindowGameItemInformation/heading/name"));
    }

    [Fact]
    public void AnOwnedAccessorysDetailsShowItsLevelAndTheWayToTheNext()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown, points: 15));

        game.Tap("btnCostume").Tap("Slot/head/button").Tap($"I{FlowerCrown}/information").WaitFor<UIWindowGameItemInformation>();

        Assert.Equal(game.Text("level_{0}", 2), game.TextOf("UIWindowGameItemInformation/heading/value"));
        Assert.Equal(game.Text("item_info_buff_health_point"), game.TextOf("gridBuff/healthPoint/name"));
        Assert.Equal("(4/10)", game.TextOf("NextStep/Label"));
        Assert.Equal(0.4f, game.Find("NextStep").Require<ProgressBar>().Value, tolerance: 0.001f);
        Assert.Equal(TimeUtil.ConvertString(Instance.descriptionManager.GetByID(FlowerCrown)!.buffDration), game.TextOf("buff/time/value"));
    }

    /// <summary>In the lobby, owning the wand and wearing the sword, whose buff one of two tokens has just started.</summary>
    private static GameDriver WithBuffedSword() => GameDriver.AtLobby(saved: player =>
    {
        player.Wardrobe.AddPoint(Sword);
        player.Wardrobe.AddPoint(Wand);
        player.Wardrobe.Worn.Add(Sword);
        player.MessageBox.Add(KindWord);
        player.MessageBox.Add(KindWord);
    }).Tap("goBuff/Grab/button").Tap("UIWindowGameShowMessageConsum/ok");
}
