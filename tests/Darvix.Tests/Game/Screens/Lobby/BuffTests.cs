/*
 * Follows accessory buffs from the lobby: a token starts the buff of a worn accessory, the buff
 * strengthens the squad while it runs, and then its start button comes back. Tests save a player
 * who wears accessories and holds tokens, tap the start button on the matching part of the girl,
 * and confirm the popup. Skip makes the buff's time pass without playing through it. The strip in
 * the lobby, the popup, the information window and the health of a unit in battle are then
 * compared, and often the backend's state too.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Lobby;

public class BuffTests
{
    /// <summary>
    /// Ids of accessories, which descriptionManager also looks up. The crown is worn on the head,
    /// the locket on the neck and the boots on the feet, and each place has its own marker with a
    /// start button.
    /// </summary>
    private const int FlowerCrown = 821101;
    private const int HeartLocket = 822101;
    private const int RainBoots = 825101;
    private const int WingedShoes = 825102;
    /// <summary>
    /// The token that a start uses up. It is held in the message box and not among the accessories.
    /// </summary>
    private const int KindWord = 901001;
    private const string CrownButton = "goBuff/Head/button";
    private const string HealthEntry = "UIWindowGamePersona/buffHPMax";

    [Fact]
    public void ATokenStartsABuffThatGlittersAndRunsOut()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown, points: 15).Hold(KindWord, 2));
        // An accessory that is worn adds nothing until its buff is started.
        Assert.Equal("+0%", game.TextOf(HealthEntry));
        Assert.Single(game.Find("UIWindowGamePersona/goBuffSet/Grid").Children);

        var popup = game.Tap(CrownButton).WaitFor<UIWindowGameShowMessageConsum>().Object;
        Assert.True(Sounds.Heard("SFX/sfx_constellationReward"));
        Assert.Equal(game.Text("kind_word_01"), popup.Child<Label>("name").Text);
        // Fifteen points make the crown level 2, which gives 12.5% where level 1 gives 10%.
        Assert.Equal([$"{game.Text("item_flower_crown")} {game.Text("level_{0}", 2)}", "+12.5%"], Texts(game, "buff/grid/value"));
        Assert.Equal(game.Text("show_message_consume_{0}", 1), game.TextOf("consumMessage/Label"));
        string[] spent = [Instance.descriptionManager.GetByID(FlowerCrown)!.iconName, "next", "tex_IconHealthPoint"];
        Assert.Equal(spent, Rows(popup));
        // The parts of a tuple are worked out from left to right, so OK is tapped before the token
        // count is read. One of the two tokens is left.
        Assert.Equal(("+12.5%", "1"), (game.Tap("ok").TextOf(HealthEntry), game.TextOf("btnMessage")));
        Assert.False(game.Shows(CrownButton));
        // The object is kept in order to show later that it is switched off and used again, not
        // made anew.
        var glitter = game.Find("buffEffectsDummy/buffEffectHealth");

        // The buff lasts 1200 seconds, so twenty minutes use it up, and the extra second gives the
        // lobby time to notice.
        game.Skip(TimeSpan.FromMinutes(20)).Wait(1);
        Assert.Equal(("+0%", false), (game.TextOf(HealthEntry), glitter.Active));

        game.Tap(CrownButton).WaitFor<UIWindowGameShowMessageConsum>();
        // The popup is the same object as before. Comparing its rows again shows that a second use
        // does not add to those of the first.
        Assert.Equal(spent, Rows(popup));
        game.Tap("ok");
        Assert.Same(glitter, Assert.Single(game.All("buffEffectsDummy/buffEffectHealth")));
        // After a restart the running buff has to come back from saved data, with its glitter and
        // without a start button.
        game.AssertMatchesBackend().Restart().WaitForLobby().Find("buffEffectsDummy/buffEffectHealth");
        Assert.False(game.Shows(CrownButton));
    }

    /// <summary>
    /// The marker of a buff that is off shows its start button with the accessory's icon from the moment that the lobby shows,
    /// and keeps it where the accessory is seen as she sways; the strip is left as it is while nothing changes.
    /// </summary>
    [Fact]
    public void AStartButtonShowsAtOnceWithTheAccessorysIconBesideIt()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));
        game.ToHub().Tap("UIWindowGameInPersona/back").WaitUntil(() => game.Shows("goBuff/Head"));
        Assert.Equal((true, false), (game.Shows(CrownButton), game.Shows("buffEffectsDummy/buffEffectHealth")));
        Assert.Equal(Instance.descriptionManager.GetByID(FlowerCrown)?.iconName, game.Find($"{CrownButton}/icon").Require<Sprite>().Image);

        var (marker, crown, strip) = (game.Find("goBuff/Head"), game.Find("item_flower_crown"), game.Find(HealthEntry));
        var ui = Instance.windowManager.GetCamera(UIWindowManager.CAMERA_TYPE.CAMERA_SHUTTER_OUT)!.Require<Camera>();
        List<Vector2> seen = [];
        for (var look = 0; look < 3; look++)
        {
            game.Wait(0.7);
            // The crown and the marker are drawn by different cameras. Viewport coordinates, which
            // count in shares of the view, make their places comparable.
            seen.Add(Instance.worldManager.rtsCamera.compCamera.WorldToViewport(crown.Transform.Position).XY());
            Assert.Equal(seen[^1], ui.WorldToViewport(marker.Transform.Position).XY(), (a, b) => Vector2.Distance(a, b) < 0.01f);
        }

        // Had the accessory stood still, the marker would match even if it did not follow, so this
        // proves that there was movement.
        Assert.NotEqual(seen[0], seen[^1]);
        // The same object shows that the strip was not rebuilt while time passed.
        Assert.Same(strip, game.Find(HealthEntry));
    }

    [Fact]
    public void AnAccessoryThatIsWonAndWornStrengthensTheSquadOnlyWhileItsBuffRuns()
    {
        using var game = GameDriver.AtLobby(hearts: 50, saved: player => player.Hold(KindWord, 1));
        var stars = Instance.galaxyManager.galaxy.Values.ToList();
        var reward = stars.Single(star => GalaxyStars.RewardOf(star)?.name == "reward_item_flower_crown");
        var next = stars.Single(star => star.id == reward.nextStar(0));

        // Everything before the next star is cleared except the reward star itself, so that
        // clearing it here is what wins the crown.
        game.WithCleared(stars.TakeWhile(star => star != next).Where(star => star != reward)).TapStar(reward.name).Tap("btnGoCostume");
        game.Tap($"I{FlowerCrown}/item").WaitForReplies().AssertMatchesBackend().Back().WaitForLobby();
        var plain = HealthInBattle();

        game.Tap(CrownButton).Tap("UIWindowGameShowMessageConsum/ok");
        // A crown just won is level 1, which adds 10%. The tolerance of one point covers rounding.
        Assert.Equal(plain * 1.1f, HealthInBattle(), tolerance: 1);

        game.Skip(TimeSpan.FromMinutes(20)).Find(CrownButton);
        Assert.Equal(plain, HealthInBattle());
        game.AssertMatchesBackend();

        // Starts a battle, reads the unit's health as it comes in, and leaves by the exit back to
        // the lobby. Each measurement therefore begins and ends in the same place and can be
        // repeated.
        float HealthInBattle()
        {
            game.ToHub().TapStar(next.name).StartBattle();
            // The query runs anew whenever it is asked, so WaitUntil sees the unit once it has
            // joined the list.
            var courage = Instance.worldManager.entities.getListUnits.Where(unit => unit.description.name == "calm_courage");
            game.WaitUntil(courage.Any).Step();
            var health = courage.Single().comLife!.HP;
            game.Tap("taskbar/exit").Dialog.Yes().WaitForHub().Back().WaitForLobby();
            return health;
        }
    }

    [Fact]
    public void WithoutATokenNothingIsSent()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(RainBoots).Hold(KindWord, 0));

        Assert.Equal(game.Text("not enough message"), game.Tap("goBuff/Foot/button").Dialog.Message);
        // The game turns the player down by itself, without asking the backend.
        Assert.Empty(game.Transport.SentAs("buff"));
    }

    [Theory]
    [InlineData("""{"errorMessage":3201}""", true)]
    [InlineData("{}", false)]
    public void AStartThatIsNotConfirmedCostsNothing(string reply, bool isError)
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown).Hold(KindWord, 1));
        // The prepared reply must be in place before the tap sends the request. One row answers
        // with an error and the other with an empty object, and just the error brings up a dialog.
        game.Transport.AnswerNext(reply, "buff");

        game.Tap(CrownButton).Wait(1.5);

        Assert.Equal((isError, true), (game.HasDialog, game.Shows(CrownButton)));
        // The token has not been taken from the game's copy either, or the two sides would differ.
        game.AssertMatchesBackend();
    }

    [Fact]
    public void TheInformationShowsWhatRunsAndForHowLong()
    {
        // The shoes carry no health, so they are not listed.
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown).Wear(HeartLocket, points: 18).Wear(WingedShoes).Hold(KindWord, 2));
        game.Tap(CrownButton).Tap("ok");
        // The bar shows the running share of what the outfit could give: the crown's 10 out of 10
        // + 18.75, about 0.35. The locket is at level 2 but has not been started.
        Assert.Equal(10 / 28.75f, game.Find($"{HealthEntry}/progress").Require<ProgressBar>().Value, 0.001f);
        game.Tap(HealthEntry);

        Assert.Equal(("Health 10%", "(10/28.75)%"), (game.TextOf("buffTitle/name"), game.TextOf("buffTitle/progress")));
        Assert.Equal(
            (game.Text("buff_info_health_point_desc"), "tex_IconHealthPoint"),
            (game.TextOf("buffMessage/label"), game.Find("buffTitle/icon").Require<Sprite>().Image));
        Assert.Equal(["+1", "+2"], Texts(game, "buffItem/grid/value"));
        Assert.Equal(10 / 28.75f, game.Find("buffTitle/progress").Require<ProgressBar>().Value, 0.001f);
        Assert.Equal(
            ((int[])[FlowerCrown, HeartLocket]).Select(item => Instance.descriptionManager.GetByID(item)?.iconName),
            game.Find("buffItem/grid").Children.Select(entry => entry.Child("item").Child("Sprite").Require<Sprite>().Image));
        Assert.Equal(game.Text("buff_info_off"), game.TextOf($"{HeartLocket}/time"));
        // The message stays as long as a listed accessory is off, and is gone once the locket runs
        // too.
        Assert.True(game.Shows("offMessage"));

        // The bar moves in twentieths, and 80 of 1200 seconds round to one.
        game.Skip(TimeSpan.FromSeconds(game.User.getCostume.getInventory[FlowerCrown].buffAmountTime - 81)).Wait(1);
        // After the skip 81 seconds are left and one more passes, which makes 1m 20s. Leaving out
        // the last digit allows for a few seconds either way.
        Assert.StartsWith("1m 2", game.TextOf($"{FlowerCrown}/time"));
        Assert.Equal(0.05f, game.Find($"{FlowerCrown}/progress").Require<ProgressBar>().Value);

        game.Tap("ok").Tap("goBuff/Neck/button").Tap("UIWindowGameShowMessageConsum/ok").Tap(HealthEntry);
        Assert.False(game.Shows("offMessage"));
        // The locket has only just been started, so nearly all of its twenty minutes remain.
        Assert.StartsWith("19m 5", game.TextOf($"{HeartLocket}/time"));
        Assert.Equal(["+1", "+2"], Texts(game, "buffItem/grid/value"));

        // In its last second a buff no longer runs, and reads as off.
        var crown = game.User.getCostume.getInventory[FlowerCrown];
        game.Tap("ok").Skip(TimeSpan.FromSeconds(crown.buffAmountTime)).Tap(HealthEntry);
        Assert.Equal((0, game.Text("buff_info_off")), (crown.buffAmountTime, game.TextOf($"{FlowerCrown}/time")));
    }

    /// <summary>
    /// An outfit that carries all six kinds lists them in a row, each under a picture of its own, and each opens its own
    /// explanation under the same picture (a text missing from the language fails any test).
    /// </summary>
    [Fact]
    public void EachKindInTheStripOpensItsOwnExplanation()
    {
        // Five accessories are enough for six kinds, because one can carry several: the wand adds
        // to both the normal and the strong attack.
        int[] outfit = [821102, HeartLocket, 823102, 824201, WingedShoes]; // With the beret, the wand and the bracelet.
        using var game = GameDriver.AtLobby(saved: player => Array.ForEach(outfit, item => player.Wear(item)));
        var entries = game.Find("UIWindowGamePersona/goBuffSet/Grid").Children.ToList();
        Assert.Equal(6, entries.Count);
        // Each entry is compared with its right-hand neighbour, so the order holds along the whole
        // strip.
        Assert.All(entries.Zip(entries.Skip(1)), pair => Assert.True(pair.First.Transform.Position.X < pair.Second.Transform.Position.X));

        List<string> seen = [];
        foreach (var entry in entries)
        {
            var icon = entry.Child("button").Child("icon").Require<Sprite>().Image;
            game.Tap(entry.Child("button")).WaitFor<UIWindowGameBuffInformation>();
            Assert.Equal(icon, game.Find("buffTitle/icon").Require<Sprite>().Image);
            // A name alone does not show a picture, so the image itself must load as well.
            Assert.NotNull(Picture.Load(icon));
            seen.AddRange([icon, game.TextOf("buffTitle/name"), game.TextOf("buffMessage/label")]);
            // The window has to be gone before the next tap, so that the next entry's checks
            // cannot read the old explanation.
            game.Tap("UIWindowGameBuffInformation/ok").WaitUntil(() => game.Shown<UIWindowGameBuffInformation>() is null);
        }

        // Three strings come from each entry, 18 in all. Two kinds that shared a picture, a name
        // or a description would make the distinct count smaller.
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }

    [Fact]
    public void AnAccessoryInTheInformationOpensItsDetailsAndLeavesNoEntryBehind()
    {
        using var game = GameDriver.AtLobby(saved: player => player.Wear(FlowerCrown));

        game.Tap(HealthEntry).Tap($"{FlowerCrown}/item").WaitFor<UIWindowGameItemInformation>();

        // The whole scene is searched, not just the windows, so a list entry left anywhere in it
        // would be found.
        Assert.DoesNotContain(game.Back().Wait(1).Stage.Roots.SelectMany(root => root.Subtree()), part => part.Name == $"I{FlowerCrown}");
    }

    /// <summary>The one picture that each row of the popup of a spent message shows; the arrow by its name.</summary>
    private static IEnumerable<string> Rows(SceneObject popup) => popup.Child("buff").Child("grid").Children
        .Select(row => Assert.Single(row.Children, part => part.Active && part.Widget is Sprite))
        .Select(shown => shown.Name == "next" ? "next" : shown.Require<Sprite>().Image);

    private static IEnumerable<string> Texts(GameDriver game, string path) => game.All(path).Select(label => label.Require<Label>().Text);
}
