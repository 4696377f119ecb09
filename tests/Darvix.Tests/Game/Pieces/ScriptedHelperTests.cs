/*
 * Checks the helpers that a map places for the player: dialogues, count mats, pins, tips and touch
 * hints. Most tests build a small map whose wave ends on a condition tied to the helper, play it,
 * and read the text on screen. Others parse dialogue scripts directly with ReadLines.
 * PlayingDialogue swaps a test's own script into a running dialogue, and Logged collects the log
 * lines written meanwhile.
 */
using System.Collections.Concurrent;
using Darvix.Dev.Battles;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Scene.func_type;

namespace Darvix.Tests.Game.Pieces;

public sealed class ScriptedHelperTests
{
    private const int Dialogue = 510001, CountThree = 520003, Pin = 521001, Tip = 522001, OwnTouchHint = 523001;

    [Fact]
    public void ADialogueShowsALineForEachTapAndHoldsItsWaveUntilTheLast()
    {
        using var battle = Battle.Loaded(new Sketch(1).Spawner(Dialogue, 0, 0).Wave(end: DRAMA_LESS_THAN));
        // The expected lines are read from the same resource that the dialogue plays, so the test
        // holds when its wording changes.
        var lines = EntityDramaScript.Data.ReadLines(Resources.FindText("Drama/drama_galaxy_01"), "english");
        Assert.NotEmpty(lines);
        battle.Play(10);

        foreach (var line in lines)
        {
            Assert.Equal(line.script, battle.Game.TextOf("props/Message"));
            battle.Game.Tap("next");
            // The button is hidden right after a tap.
            Assert.False(battle.Game.Shows("next"));
        }

        // Play stops when the battle ends and returns the seconds it took. The wave ends about a
        // second after the last tap, well before the limit of five.
        Assert.InRange(battle.Play(5), 0.9, 1.3);
        Assert.Empty(battle.Game.Find("props").Children);
    }

    /// <summary>
    /// Japanese text is stored under the key "script", the other languages under their own names.
    /// </summary>
    [Theory]
    [InlineData("english", "Hello")]
    [InlineData("korean", "안녕")]
    [InlineData("japanese", "やあ")]
    public void AScriptKeepsItsSoundLinesInTheCurrentLanguage(string language, string text)
    {
        const string script = """
            {"script": [null, {"english": "no id"}, {"id": 1, "cell": "!1,2"}, {"id": 2, "cell": "!1,2,x"},
                        {"id": 3, "cell": "!1.5,0,2", "english": "Hello", "korean": "안녕", "script": "やあ"}]}
            """;

        // The null entry, the one without an id, the cell with two numbers and the cell with a
        // letter are all dropped. Only id 3 is kept, its cell "!1.5,0,2" read as a position.
        var line = Assert.Single(EntityDramaScript.Data.ReadLines(script, language));

        Assert.Equal((text, new Vector3(1.5f, 0, 2)), (line.script, line.pos));
    }

    /// <summary>
    /// A missing text and a JSON null count as an empty script and log nothing. Only JSON that
    /// breaks off midway gives the warning.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("null", false)]
    [InlineData("{\"script\": [{\"id\": 1", true)]
    public void TextThatIsNoScriptHasNoLinesAndADamagedOneIsLogged(string? text, bool damaged)
    {
        var logged = Logged(() => Assert.Empty(EntityDramaScript.Data.ReadLines(text, "english")));

        Assert.Equal(damaged, logged.Any(line => line.StartsWith("warning: A dialogue cannot be read", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("A word ")]
    [InlineData("言葉")]
    public void AHugeLineShowsOnlyWhatItsPanelHoldsAndIsLogged(string word)
    {
        // About a million characters: 149,796 copies of the seven-character word, or 524,288 of
        // the two-character one.
        var text = string.Concat(Enumerable.Repeat(word, (1 << 20) / word.Length));
        var script = $$"""{"script": [{"id": 1, "english": "{{text}}", "korean": "{{text}}", "script": "{{text}}"}]}""";
        using var battle = PlayingDialogue(script, out var logged);

        var message = battle.Game.Find("props/Message").GetAllBelow<Label>()[0];
        // The first argument is the expected start, so the shown text has to be an unaltered
        // beginning of the full line.
        Assert.StartsWith(message.Text, text, StringComparison.Ordinal);
        Assert.False(message.Overflows);
        Assert.Contains(logged, line => line.StartsWith("warning: A dialogue line of", StringComparison.Ordinal));
    }

    [Fact]
    public void ALineWithoutTextInTheCurrentLanguageShowsAnEmptyPanelAndTheDialogueGoesOn()
    {
        // The game plays in English here, and the first line has its text only in the other languages.
        const string script = """
            {"script": [
            {"id": 1, "korean": "오늘 밤은 마음속이 너무 시끄러워.", "script": "今夜は心の中がうるさいの。"},
            {"id": 2, "english": "Let's start with a single step.", "korean": "한 걸음부터 시작하자.", "script": "まずは一歩から始めよう。"}
            ]}
            """;
        using var battle = PlayingDialogue(script, out _);

        Assert.Equal("", battle.Game.TextOf("props/Message"));
        Assert.Equal("Let's start with a single step.", battle.Game.Tap("next").TextOf("props/Message"));
        battle.Game.Tap("next");
        Assert.InRange(battle.Play(5), 0.9, 1.3);
    }

    [Fact]
    public void ACountMatJumpsAwayFromEachStepAndEndsItsWaveAtZero()
    {
        // The landing at (2, 0) is the one place the mat can jump to. The unit is put on the mat's
        // own tile, so the first step is counted at once, from 3 to 2.
        using var battle = Battle.Loaded(new Sketch().Tile(Landing, 2, 0).Spawner(CountThree, 0, 0).Wave(end: ACTPROP_LESS_THAN));
        battle.Place("calm_courage", 0, 0);

        battle.Play(8);
        Assert.Equal("2", battle.Game.TextOf("props/Message"));
        Assert.Same(battle.Tile(2, 0), Assert.Single(battle.World.entities.getListActionProps).CurrentCell);

        // It has nowhere else to go now, so standing on it counts it down.
        battle.Tap(battle.PointOf(battle.Tile(2, 0)));
        battle.Play(8);
        Assert.Equal(BattleOutcome.Won, battle.Outcome);
        Assert.False(battle.Game.Shows("props/Message"));
    }

    [Fact]
    public void PinsTipsAndHintsLastUntilTheirOwnWaveEnds()
    {
        // All three helpers belong to wave 1, which ends once its time passes six seconds.
        var map = new Sketch().Spawner(Pin, 1, 0, wave: 1).Spawner(Tip, 0, 1, wave: 1).Spawner(OwnTouchHint, 0, -1, wave: 1);
        using var battle = Battle.Loaded(map.Wave(1, end: TIME_GREATER_THAN, endValue: 6));
        battle.Place("calm_courage", -3, 0);
        battle.Place("angry_doubt", 3, 0);
        var helpers = battle.World.entities.getListActionPropIgnores;

        battle.Play(4);
        // Word that wave 0 was cut must leave the pin of wave 1 standing; the checks that follow
        // would miss it otherwise.
        helpers.ForEach(helper => helper.comEntityPinMessage?.OnCutWaveIndex(0));
        battle.Wait(1.5);

        Assert.Equal(LanguageManager.Text("pin_walk"), battle.Game.TextOf("prefabEntityPinMessage"));
        Assert.Equal(
            LanguageManager.Text("tip_walk"),
            $"{battle.Game.TextOf("props/Title")}|{battle.Game.TextOf("prefabEntityTipMessage/Message")}");
        Assert.Single(battle.Game.All("rootTouch"));

        battle.Play(5);
        battle.Wait(1.3);
        // The list was fetched before the wave ended and follows the registry, so it is empty once
        // the helpers are removed.
        Assert.Empty(helpers);
        Assert.False(battle.Game.Shows("props/Message"));
    }

    /// <summary>A battle whose dialogue has taken the script given in place of its own, and shows its first line.</summary>
    private static Battle PlayingDialogue(string script, out ConcurrentQueue<string> logged)
    {
        // The caller owns the battle and has to dispose of it.
        var battle = Battle.Loaded(new Sketch(1).Spawner(Dialogue, 0, 0).Wave(end: DRAMA_LESS_THAN));
        var dialogues = battle.World.entities.getListDrama;
        battle.World.director.SetStart();
        // The dialogue exists only some time after the start, and its script cannot be replaced
        // before that. Playing on comes last, so that the first line shown is from the new script.
        battle.WaitUntil(() => dialogues.Count > 0);

        logged = Logged(() => dialogues[0].Object.Require<EntityDramaScript>().load(script));
        battle.Play(10);
        return battle;
    }

    /// <summary>
    /// The log sink is shared by the whole process, so it is put back in a finally block even when
    /// the action throws. The queue accepts lines from several threads at once.
    /// </summary>
    private static ConcurrentQueue<string> Logged(Action act)
    {
        var logged = new ConcurrentQueue<string>();
        var before = Log.Sink;
        Log.Sink = line => logged.Enqueue(line);
        try
        {
            act();
        }
        finally
        {
            Log.Sink = before;
        }

        return logged;
    }
}
