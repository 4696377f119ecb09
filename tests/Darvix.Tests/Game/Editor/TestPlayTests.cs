/*
 * Checks the test play from the editor to its result and back. A test builds a map with the
 * designer, or writes a Sketch through Open, chooses it from the test play list, and taps "play"
 * on the ready screen. From there it steps the game, sets life or stats directly, or lets a bot
 * play. Leaving must bring back the editor with the map that was open before. The tests share the
 * world and its director, so what they read belongs to whichever map is loaded at that moment.
 */
using Darvix.Dev.Bots;
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Animation;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.Editor;

public sealed class TestPlayTests : EditorScene
{
    /// <summary>
    /// Tells the editor from the test play, whichever windows are open.
    /// </summary>
    private static ToolSceneManager.Scene Screen => Instance.toolSceneManager.CurrentScene;

    /// <summary>One unit of the squad, and a wave that outlasts any test.</summary>
    private static Sketch Lasting =>
        new Sketch().Spawner(Sketch.Courage, -2, 2).Wave(end: Director.Scene.func_type.TIME_GREATER_THAN, endValue: 99);

    [Fact]
    public void AMapBuiltFromNothingSurvivesARoundTripAndIsPlayedToItsResult()
    {
        Designer.BuildGarden().Mode("director").AddWave(0, "Hello").AddWave(1, "NULL");
        Game.Tap("UIWindowEditorDirector/exit");
        Designer.Save("garden").File("new");
        Game.Dialog.Yes();
        Assert.Empty(World.entities.getListCells);

        // Loading the first file and saving it under a second name makes the two files comparable:
        // what the loader or the writer lost would show as a difference.
        Designer.Load("garden.json").Save("My Game");
        Assert.Equal((37, 7), (World.entities.getListCells.Count, World.entities.getListShots.Count));
        Assert.Equal(ContentOf(File.ReadAllText(FileOf("garden"))), ContentOf(File.ReadAllText(FileOf("My Game"))));

        // A change that only the open map has, which the test play must not take away.
        Game.Tap("checkGrid");
        // This tile lies outside the 37 cells of the garden, so the open map now has 38, the count
        // expected after the play.
        Designer.Mode("cell").Pick("cell_wall").Paint((0, 4));
        var open = OpenMap;
        Designer.File("testgame");
        Game.Dialog.Yes().Wait(1);
        // The test play lists a saved map by the word "game" in its name, in either case: "My
        // Game" is there, "garden" is not.
        Assert.DoesNotContain("garden.json", Listed);
        Designer.Choose("My Game.json");
        // Tap returns the game itself, so the bot is attached right after the tap and plays until
        // the result window comes.
        Game.Tap("play").BeforeStep = new Bot().Step;
        Assert.Equal("Hello", Game.TextOf("0.desc"));

        Game.WaitFor<UIWindowEditorInGameResult>(seconds: 200);
        var count = World.director.getStats.GetStatsInGame;
        Assert.Equal(2, count(DIE_ENEMY));
        // The 60 stands for the two dead enemies at 30 each; special attacks add 10 and attacks 5.
        Assert.Equal($"{60 + (10 * count(SPATTACK_MINE)) + (5 * count(ATTACK_MINE))}", Game.TextOf("score/Label"));

        Game.Tap("ok").WaitFor<UIWindowEditor>();
        Assert.True(Instance.IsDevelopment);
        Assert.Equal((open, 38), (OpenMap, World.entities.getListCells.Count));
        Assert.Equal("gird [ ▼ ]", Game.TextOf("checkGrid"));
    }

    [Fact]
    public void ChangesThatAreNotSavedAreAskedAboutAndKeptWheneverTheMapIsNotReplaced()
    {
        // A lone brace is no valid JSON, and the name contains "game" so that the test play lists
        // the file as well.
        File.WriteAllText(FileOf("broken game"), "{");
        Designer.Mode("cell").Pick("cell_pass").Paint((0, 0), (1, 0)).Mode("shot").Pick("shot_calm_courage").Paint((0, 0));
        var edited = OpenMap;

        Designer.File("testgame");
        Assert.Equal("Your changes are not saved.\nWant to \"Test play\"?", Game.Dialog.Message);
        Game.Dialog.No().Wait(1);
        Assert.Equal((ToolSceneManager.Scene.Editor, edited), (Screen, OpenMap));

        // Nothing is asked about a file that would not load; a map that would is asked about, and "no" keeps the open one.
        Designer.Load("broken game.json");
        Assert.StartsWith("broken game.json was not loaded", Game.Dialog.Message);
        Game.Dialog.Ok();
        Designer.Choose("[R]galaxy_01");
        Assert.Contains("Want to \"Load\"?", Game.Dialog.Message);
        Game.Dialog.No().Tap("exit").Wait(1);
        Assert.Equal(edited, OpenMap);

        // The test play borrows the field and gives the map back, however it ends.
        Designer.File("testgame");
        Game.Dialog.Yes().Wait(1);
        Designer.Choose("broken game.json");
        Game.Dialog.Ok();
        Game.Tap("exit").WaitFor<UIWindowEditor>();
        Game.Wait(3);
        Assert.Equal(edited, OpenMap);

        // Once this map has replaced the edited one there is nothing unsaved, so the test play
        // opens without a question.
        Designer.File("load").Choose("[R]galaxy_01");
        Game.Dialog.Yes().Wait(3);
        Assert.NotEqual(edited, OpenMap);
        Designer.File("testgame");
        Assert.Equal((false, ToolSceneManager.Scene.TestGame), (Game.HasDialog, Screen));

        // A saved map that is given back is still saved.
        Game.Tap("exit").WaitFor<UIWindowEditor>();
        Designer.File("load").Choose("[R]galaxy_02");
        Assert.False(Game.HasDialog);
    }

    [Fact]
    public void ATileAndASpawnerPaintedAgainAsTheyWereAreNoChange()
    {
        Designer.Mode("cell").Pick("cell_pass").Paint((0, 0), (1, 0)).Mode("shot").Pick("shot_calm_courage").Paint((0, 0)).Save("pair");

        Designer.Mode("cell").Pick("cell_pass").Paint((1, 0));
        // Painting calm_courage straight over itself would turn it. Going through another entry
        // puts back a fresh spawner equal to the saved one, so Load asks nothing.
        Designer.Mode("shot").Pick("shot_angry_grumble").Paint((0, 0)).Pick("shot_calm_courage").Paint((0, 0)).Load("[R]galaxy_01");

        Assert.False(Game.HasDialog);
    }

    [Fact]
    public void AMapWithoutWavesEndsAtOnceAndIsLeftOnlyOnce()
    {
        Open(new Sketch());
        Game.Tap("play").Tap("ok").Wait(1);
        // While the play is being left its exit must be gone, or it could be left a second time.
        Assert.False(Game.Shows("taskbar/exit"));

        Game.WaitFor<UIWindowEditor>();
        Designer.File("testgame");
        // A second leave still pending from the first play would return to the editor during this
        // wait.
        Game.Wait(5);
        Assert.Equal(ToolSceneManager.Scene.TestGame, Screen);
    }

    [Fact]
    public void ASmallMapPlaysWhatItsWavesBringAndShowsOnlyItsGrounds()
    {
        // Bare cells are rules with nothing to see, and without a wave no spawner fires: the last wave is over at once.
        (int, int)[] tiles = [(0, 0), (1, 0), (0, 1), (-1, 1), (-1, 0), (0, -1), (1, -1), (2, -1)];
        Designer.Mode("cell").Pick("cell_pass").Paint(tiles).Mode("shot").Pick("shot_calm_courage").Paint((0, 0));
        Designer.Pick("shot_angry_grumble").Paint((1, -1), (2, -1)).Save("mygame1").File("testgame").Choose("mygame1.json");
        Game.Tap("play").Wait(1);
        // The play is already over with no unit out, against false and 3 units once the map has a
        // wave.
        Assert.Equal((true, 0), (World.director.IsTriggerd, World.entities.getListUnits.Count));
        Assert.All(World.entities.getListCells, ground => Assert.Empty(ground.comCell!.dicEntityProp));
        Assert.DoesNotContain(World.field.Tiles, tile => tile.objCellGuide!.Active);
        Game.Tap("ok").WaitFor<UIWindowEditor>();
        Game.Wait(3);

        // The same map with a ground under each cell and a wave for its spawners is a battle.
        Designer.Mode("prop").Pick("propSpringCell01").Paint(tiles).Mode("director").AddWave(0, "NULL");
        Game.Tap("UIWindowEditorDirector/exit");
        Designer.Save("mygame1").File("testgame").Choose("mygame1.json");
        Game.Tap("play").Wait(5);
        Assert.Equal((false, 3), (World.director.IsTriggerd, World.entities.getListUnits.Count));
        Assert.All(World.entities.getListCells, ground => Assert.NotEmpty(ground.comCell!.dicEntityProp));
    }

    [Fact]
    public void TheBossComesOnTheReadyScreenAndThePlayStartsWithACallInPlaceOfIt()
    {
        Open(new Sketch().Spawner(Sketch.Courage, -2, 2).Spawner(Sketch.Stalker, 2, -2).Wave());
        Game.Wait(4);
        // The one unit on the ready screen is the enemy's; the squad's own is not out yet.
        Assert.False(Assert.Single(World.entities.getListUnits).IsMine());

        Game.Tap("play");
        Assert.True(Sounds.Heard("Voice/voice_bowTarget01", "Voice/voice_stickTarget01", "Voice/voice_swordTarget01"));
        Game.Wait(1);
        Assert.Null(Game.Shown<UIWindowEditorInGameReady>());
        Assert.NotNull(Game.Shown<UIWindowEditorInGamePlay>());
    }

    [Fact]
    public void TheSquadCelebratesAVictory()
    {
        Open(new Sketch().Spawner(Sketch.Courage, -2, 2).Spawner(Sketch.Grumble, 2, -2).Wave());
        Game.Tap("play").Wait(5);
        // The hero is fetched before the enemy dies, so the check afterwards reads the same unit.
        var hero = World.entities.getListUnits.Single(unit => unit.IsMine());

        World.entities.getListUnits.Single(unit => !unit.IsMine()).comLife!.HP = 0;
        Game.Wait(4);

        Assert.Equal("Victory", hero.Object.Require<Animator>().StateName);
    }

    [Fact]
    public void LosingTheWholeSquadEndsThePlay()
    {
        var squad = new Sketch().Spawner(Sketch.Courage, -2, 2).Spawner(Sketch.Patience, -2, 1);
        // The wave's end lies at 99, far beyond the waits here, so only the loss of the squad can
        // bring up the result.
        Open(squad.Wave(end: Director.Scene.func_type.TIME_GREATER_THAN, endValue: 99));
        Game.Tap("play").Wait(5);

        World.entities.getListUnits[0].comLife!.HP = 0;
        Assert.Null(Game.Wait(8).Shown<UIWindowEditorInGameResult>());

        // The first dead unit has left the list by now, so index 0 is the survivor.
        World.entities.getListUnits[0].comLife!.HP = 0;
        Game.WaitFor<UIWindowEditorInGameResult>(seconds: 8);
    }

    [Theory]
    [InlineData(false, "menuSystem/back")]
    [InlineData(true, "taskbar/exit")]
    public void EachWayOutLeadsBackToAWorkingEditor(bool started, string button)
    {
        Open(new Sketch().Spawner(Sketch.Courage, -2, 2).Spawner(Sketch.Stalker, 2, -2).Wave());
        (started ? Game.Tap("play").Wait(2) : Game).Tap(button).Dialog.Yes().Wait(1);
        Assert.Null(Game.Shown<UIWindowEditorInGameReady>());
        Game.WaitFor<UIWindowEditor>();
        Game.Wait(2);

        Designer.Mode("cell").Pick("cell_pass").Paint((0, 0));
        Game.Wait(5);
        // The editor's map was empty, so a single cell and no units mean that nothing of the
        // played map stayed behind.
        Assert.True(Assert.Single(World.entities.getListCells).Object.IsActive);
        Assert.Empty(World.entities.getListUnits);
    }

    [Fact]
    public void TheScoreClosesAFifthOfItsGapEachStepAndNeverOvershoots()
    {
        Open(Lasting);
        Game.Tap("play").Wait(1);
        var (stats, spawner) = (World.director.getStats, World.entities.getListShots[0]);
        // The target is 2 × 10 + 3 × 30 + 4 × 5 = 130.
        stats.SetStatsInGame(SPATTACK_MINE, spawner, 2);
        stats.SetStatsInGame(DIE_ENEMY, spawner, 3);
        stats.SetStatsInGame(ATTACK_MINE, spawner, 4);

        List<string> shown = [Game.TextOf("score/Label")];
        for (var step = 0; step < 5; step++)
        {
            shown.Add(Game.Step().TextOf("score/Label"));
        }

        // Each step adds a fifth of the gap, rounded down: 130 / 5 = 26, then 104 / 5 = 20 gives
        // 46, 84 / 5 = 16 gives 62, 68 / 5 = 13 gives 75, and 55 / 5 = 11 gives 86.
        Assert.Equal(["", "26", "46", "62", "75", "86"], shown);
        Assert.Equal("130", Game.Wait(2).TextOf("score/Label"));
    }

    [Fact]
    public void ABannerShowsAKeyWithoutTextAndGoesWithTheQuit()
    {
        Open(Lasting);
        // The message is changed in the loaded director, after Open and before "play", so the file
        // plays no part in it.
        World.director.getSquenceValues[0].message = "no text for this key";
        Game.Tap("play").Wait(1);
        Assert.Equal("no text for this key", Game.TextOf("0.desc"));

        Game.Tap("taskbar/exit").Dialog.Yes();
        // There is no wait after the yes, so the banner must be gone at once.
        Assert.False(Game.Windows.IsShown(WINDOW_EDITOR_INGAME_WAVE));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("NULL", false)]
    [InlineData("", true)]
    public void OnlyAWaveWithWordsOrAnEmptyMessageShowsABanner(string? message, bool shown)
    {
        Open(Lasting);
        World.director.getSquenceValues[0].message = message;
        Game.Tap("play").Wait(1.5);
        Assert.Equal(shown, Game.Windows.IsShown(WINDOW_EDITOR_INGAME_WAVE));
    }

    /// <summary>
    /// Ends on the ready screen. The open map must have no unsaved changes, or a question would
    /// stand in the way of the list. The name has to contain "game" to be listed.
    /// </summary>
    private void Open(WorldManager.WorldSerializeInfo map)
    {
        File.WriteAllText(FileOf("game"), map.ToJson());
        Designer.File("testgame").Choose("game.json");
    }
}
