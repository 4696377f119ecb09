/*
 * Plays the trauma list from its tab to the battle's result, the claim of a reward and the popup
 * of a locked star. The tests read the expected names, rewards and scores from the loaded tables
 * and the player's record, and compare them with what the widgets show. Rows are addressed by
 * names such as B_5, the first entry of the table, and B_4, the second. Where a claim is sent, the
 * local state is also compared with the backend.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Vantrel.Application;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Modes;

public sealed class TraumaTests
{
    private const string Tab = "btnPlanet";
    private static readonly string[] PopupSounds = [.. Enumerable.Range(1, 5).Select(take => $"SFX/sfx_appearingBlocks{take:00}")];

    // What the result of a won trauma counts, in its order.
    private static readonly string[] ScoreLines = ["trauma_kill", "trauma_num_bule", "trauma_kill_monster", "trauma_spattack_monster"];

    [Theory]
    [InlineData("B_5", 1001)]
    [InlineData("B_4", 1002)]
    public void ABeatenBossShowsItsScoreAndADoubleClickClaimsItsRewardOnce(string row, int id)
    {
        // Both marks must be missing before the fight, or finding them after it would prove
        // nothing about the win.
        using var game = GameDriver.AtLobby().OpenTab(Tab);
        Assert.False(game.Shows($"{row}/point") || game.Shows($"{row}/effect"));

        game.Tap($"{row}/button").FightBattle();
        var result = game.WaitFor<UIWindowGameTraumaInGameResult>().Object.Child("trauma");
        // Reads the first label at or below the named part, so a part without a label fails here
        // by index.
        string Shown(string part) => result.Child(part).GetAllBelow<Label>()[0].Text;
        Assert.Equal((game.Text(Instance.traumaManager.Trauma[id].name), game.Text("trauma_clear_success")), (Shown("name"), Shown("message")));
        // Cuts each line at its last '(' and compares what stands before it, so the amounts are
        // left out while the wording, the order and the number of lines are checked. A line
        // without '(' would throw, since LastIndexOf gives -1.
        Assert.Equal(ScoreLines.Select(key => game.Text(key)), Shown("description").Split('\n').Select(line => line[..line.LastIndexOf('(')]));
        game.LeaveResult();
        Assert.Equal($"{game.Text("trauma_high_scroe")} : {game.User.getTrauma.GetTrauma(id)?.score:N0}", game.TextOf($"{row}/point"));
        Assert.True(game.Shows($"{row}/effect"));

        // With a reply taking 1 second, the second tap on the moon comes while an answer may still
        // be outstanding, which is when a double claim could slip out.
        game.Transport.Delay = 1;
        game.Tap($"{row}/moon").Tap($"{row}/moon").Tap("UIWindowGameGetReward/ok").AssertMatchesBackend();
        // The reward is gone by now, so the same moon opens the popup that names the reward
        // instead. The count of requests comes after this tap and therefore covers it too.
        game.Tap($"{row}/moon");
        Assert.Equal(game.Text(Instance.traumaManager.Trauma[id].reward), game.TextOf("traumaReward/title"));
        Assert.Single(game.Transport.SentAs("getreward"));
    }

    /// <summary>
    /// Each open row names its trauma, shows its portrait and the player's count, and hangs its badge to alternate sides; the
    /// badge's line shines while its reward waits, and goes dim once it is taken, when the list is made afresh from its start.
    /// Showing the list again makes it afresh too.
    /// </summary>
    [Fact]
    public void EachRowShowsItsTraumaAndRecordAndItsBadgeShinesUntilItsRewardIsTaken()
    {
        using var game = GameDriver.AtLobby();
        var rows = Instance.traumaManager.Trauma.Values.ToList();
        var (first, second) = (rows[0], rows[1]);
        // Two wins with one reward still waiting: the count must read 2 and the badge must shine.
        // The second row gets no record, and serves as the dim one to compare with.
        game.Relaunch(player => player.Traumas.Add(new() { Id = first.id, Count = 2, RewardCount = 1 }));
        // Leaving the tab and coming back builds the list twice; the single B_5 checked below
        // shows that the old rows were replaced and not added to.
        game.WaitForLobby().OpenTab(Tab).OpenTab("btnGalaxy").OpenTab(Tab);
        string Image(string path) => game.Find(path).Require<Sprite>().Image;

        Assert.Single(game.All("B_5"));
        Assert.Equal($"{game.Text("trauma")} : {game.Text(first.name)}", game.TextOf("B_5/name"));
        Assert.Equal(game.Text(first.message), game.TextOf("B_5/message"));
        Assert.Equal((first.iconName, second.iconName), (Image("B_5/portrait/face"), Image("B_4/portrait/face")));
        Assert.Equal($"{game.Text("overcome count")} : 2", game.TextOf("B_5/count"));
        Assert.False(game.Shows("B_5/veil") || game.Shows("B_4/count") || game.Shows("B_1/line"));
        Assert.True(game.Shows("B_5/line"));
        Assert.Equal(Instance.descriptionManager.GetByName(first.reward)?.iconName, Image("B_5/reward/sprite"));
        Assert.Equal(("LineStarComplete", "LineStar"), (Image("B_5/reward/line0"), Image("B_4/reward/line0")));
        Assert.NotEqual(game.Find("B_5/reward").Transform.LocalRotation, game.Find("B_4/reward").Transform.LocalRotation);
        Assert.Equal(Instance.descriptionManager.GetByName(second.reward)?.iconName, Image("B_4/reward/sprite"));

        var list = game.Find("UIWindowGameTrauma/UIScrollView").Require<ScrollView>();
        var start = list.Scroll;
        // Moves the list 100 away from its start, so that finding it at the start again after the
        // claim shows it was rebuilt.
        list.Scroll = start + 100;
        game.Tap("B_5/moon").Tap("UIWindowGameGetReward/ok").Wait(0.5);
        Assert.Equal(("LineStar", false, start), (Image("B_5/reward/line0"), game.Shows("B_5/effect"), list.Scroll));
    }

    /// <summary>The second claim of a session goes out like the first, and gives the accessory that is not yet at its highest.</summary>
    [Fact]
    public void AnAccessoryAtItsHighestLevelGivesGemsInstead()
    {
        // Starting from 0 gems makes the wealth counter read exactly the 3 given in place of the
        // accessory.
        using var game = GameDriver.AtLobby(gems: 0);
        var (trauma, next) = (Instance.traumaManager.Trauma.Values.First(), Instance.traumaManager.Trauma.Values.ElementAt(1));
        var item = Instance.descriptionManager.GetByName(trauma.reward)?.id ?? 0;
        game.Relaunch(player =>
        {
            // Both traumas have a reward waiting, but only the first one's accessory is given 999
            // points, enough for its highest level. The first claim thus turns into gems while the
            // second still gives its item.
            player.Traumas.AddRange([new() { Id = trauma.id, Count = 1, RewardCount = 1 }, new() { Id = next.id, Count = 1, RewardCount = 1 }]);
            player.Wardrobe.Items.Add(new() { Id = item, Points = 999 });
        });

        game.WaitForLobby().OpenTab(Tab).Tap("B_5/moon");
        Assert.Equal(game.Text("gem +{0}", 3), game.TextOf("UIWindowGameGetReward/name"));
        Assert.Equal("3", game.Tap("UIWindowGameGetReward/ok").AssertMatchesBackend().TextOf("UIWindowGameInPersona/wealth/gem"));

        // This claim follows in the same session, without a restart, so it also shows that the
        // first one left nothing behind that blocks the next.
        game.Wait(0.5).Tap("B_4/moon");
        Assert.Equal(game.Text(next.reward), game.TextOf("UIWindowGameGetReward/name"));
        Assert.False(game.Tap("UIWindowGameGetReward/ok").AssertMatchesBackend().Wait(0.5).Shows("B_4/effect"));
    }

    [Fact]
    public void NeitherALockedRowNorOneWithoutAMapLeavesTheList()
    {
        using var game = GameDriver.AtLobby();
        // Must run before the tab is opened, as the rows are made from this table. The first entry
        // becomes the locked row A_1, and the second becomes B_2, whose battle cannot be opened
        // for want of a map.
        Instance.traumaManager.Load("""
            {"trauma": [
            {"id": 1, "name": "trauma_stain", "strParameter0": "trauma_stain_message", "intParameter0": 7, "intParameter1": 1},
            {"id": 2, "name": "trauma_stain", "intParameter0": 703001}]}
            """);
        game.OpenTab(Tab);
        Assert.Equal("?", game.TextOf("A_1/name"));
        Assert.All((string[])["reward", "line", "message", "portrait"], part => Assert.False(game.Shows($"A_1/{part}"), part));
        // Waits a second before reading the scene, so that a change begun by the tap would have
        // time to show.
        Assert.Equal(Scene.InPersona, game.Tap("A_1/button").Wait(1).CurrentScene);

        Assert.Equal(game.Text("error_map"), game.Tap("B_2/button").Dialog.Message);
        // After the error is confirmed the trauma list must be on top again, not merely the same
        // scene.
        Assert.IsType<UIWindowGameTrauma>(game.Dialog.Ok().Wait(1).Windows.GetLastStackWindow());
    }

    /// <summary>
    /// A locked star's popup comes up with a sound and offers what it offers through its own buttons; its counters only tell the
    /// amounts, message tokens included. Its own OK or back closes it.
    /// </summary>
    [Theory]
    [InlineData(Tab, "B_5/moon", "ok")]
    [InlineData(Tab, "B_5/moon", "menuSystem/back")]
    [InlineData("btnConstellation", "refresh/button", "menuSystem/back")]
    [InlineData("btnConstellation", "reward/button", "menuSystem/back")]
    public void TheCountersOfALockedStarsPopupLeadNowhere(string tab, string star, string close)
    {
        // The three amounts differ (6 gems, 4 hearts, 3 of item 901001), so a counter showing
        // another's value would be noticed.
        using var game = GameDriver.AtLobby(hearts: 4, gems: 6, saved: player => player.Hold(901001, 3)).OpenTab(tab).Tap(star);
        var popup = game.WaitFor<LockedStarPopup>();
        Assert.True(Sounds.Heard(PopupSounds));
        // A missing label gives an empty text, which fails the comparison below instead of
        // throwing.
        string Counter(string counter) => popup.Object.Part<Label>($"{counter}/Label")?.Text ?? "";
        Assert.Equal(("6", "4", "3"), (Counter("wealth/gem"), Counter("wealth/heart"), Counter("goMessage/btnMessage")));

        foreach (var counter in (string[])["wealth/gem", "wealth/heart", "goMessage/btnMessage"])
        {
            popup.Object.Click(counter);
            // Compares the instance, not just the type: the same popup must stay on top, neither
            // covered nor reopened.
            Assert.Same(popup, game.Wait(0.5).Windows.GetLastStackWindow());
        }

        Assert.Null(game.Shown<UIWindowGameStore>());
        Assert.Null(game.Shown<UIWindowGameMessageBox>());
        // The button is looked up inside this popup, since other windows may have a widget of the
        // same path.
        Assert.Null(game.Tap(popup.Object.Part(close)!).Wait(0.5).Shown<LockedStarPopup>());
    }
}
