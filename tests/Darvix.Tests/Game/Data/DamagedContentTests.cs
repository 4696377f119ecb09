/*
 * Damages one piece of content at a time (a table, the preferences, a map or a dialogue) and then
 * lets the game go on with it. Harm applies the damage that belongs to a case number and logs
 * where it fell. RestartWith sets a changed table among intact copies and restarts the game on
 * them, and PlayAtRandom then makes random gestures while checking that something can still be
 * tapped. Battles are driven by a Bot instead. Where a game or a gesture source takes a seed, it
 * gets the case number too, so that a failing number can be run again.
 */
using Darvix.Data;
using Darvix.Desktop;
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Dev.Driver;
using Darvix.Dev.Monkey;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.Platform;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using Xunit.Abstractions;

namespace Darvix.Tests.Game.Data;

/// <summary>A damaged file may be refused, and what it names may be missed. It must not throw, or leave nothing to tap.</summary>
public sealed class DamagedContentTests(ITestOutputHelper output)
{
    public static TheoryData<int> Cases => Damage.Cases;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tables(int number)
    {
        using var game = Starts.Veteran("English", number, new Random(number));
        // Sorted, because a folder lists its files in no promised order and a number has to mean
        // the same table on each run. With 10 tables, number 23 harms the one at index 3.
        var tables = Directory.GetFiles(Installation.TableFolder).Select(Path.GetFileName).Order().ToList();
        RestartWith(game, $"{tables[number % tables.Count]}", text => Harm(text, number));
        PlayAtRandom(game, number, seconds: 100);
    }

    [Theory]
    [InlineData("World/rootWorld", "World/nowhere")]
    [InlineData("World/rootExtraWorld", "World/nowhere")]
    [InlineData("World/defaultCell", "UI/Kit/Scrim")]
    [InlineData("propLobbyGirl01", "nobody")]
    public void AMainTableThatGivesNoLobbyEndsInAMessage(string sound, string damaged)
    {
        using var game = GameDriver.AtTitle();
        // The quotes are part of what is replaced, so only a whole JSON string matches, not a
        // longer name that contains it.
        RestartWith(game, "Description.txt", text => text.Replace($"\"{sound}\"", $"\"{damaged}\""));
        Assert.EndsWith("2010", game.Dialog.Message);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMainTableInBattle(int number)
    {
        using var battle = Battle.Loaded(new Sketch(0), number);
        battle.Game.Tolerates = IsNoException;
        // The battle is already loaded with its own table. Replacing the shared manager before
        // Deserialize makes the map look its rows up in the harmed one. The result of Load is
        // dropped, since a refusal is a permitted outcome.
        var table = Instance.descriptionManager = new SceneObject().Add<DescriptionManager>();
        table.Load(Harm($"{table.getDescriptionBuffAtResourcesExtra}", number));

        var map = File.ReadAllText(Battle.FileOf(number % 2 == 0 ? "galaxy_24" : "trauma_1"));
        battle.World.Deserialize(WorldManager.WorldSerializeInfo.Parse(map), isSkyOn: true);
        battle.Wait(2.5);
        battle.Game.BeforeStep = new Bot().Step;
        battle.Play(seconds: 40);
        new ScenePainter(pixelScale: 0.25f).Paint();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Preferences(int number)
    {
        using var game = GameDriver.AtLobby(profile: "Mina", seed: number).OpenTab("btnPlanet");
        (Instance.EnableMusic, Instance.EnableSoundEffect) = (false, false);
        Host.Preferences.SetString(LanguageManager.languageKey, "korean");
        var file = game.Data.PathOf("preferences.json");
        // The file is read inside the callback, so the damage falls on what it holds during the
        // restart, not on what it held when the test reached this line.
        PlayAtRandom(game.Restart(() => File.WriteAllText(file, Harm(File.ReadAllText(file), number))), number, seconds: 40);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Maps(int number)
    {
        using var game = GameDriver.AtEditor(seed: number);
        game.Tolerates = IsNoException;
        FileHelper.CreateDirectoryInDocuments("Map");
        var map = File.ReadAllText(Battle.FileOf(number % 2 == 0 ? "galaxy_01" : "trauma_1"));
        FileHelper.writeStringToDocumentsFile(Harm(map, number), "Map/game.json");

        var designer = new Designer(game).Load("game.json");
        // A dialog here means that the map was refused, which is enough to pass. Otherwise the
        // damaged map must also survive being saved and played.
        if (!game.HasDialog)
        {
            designer.Save("copy").File("testgame").Choose("game.json");
            PlayAtRandom(game, number, seconds: 40);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dialogues(int number)
    {
        using var battle = Battle.Loaded("galaxy_01");
        var dialogues = battle.World.entities.getListDrama;
        battle.World.director.SetStart();
        // The drama has to exist before its script can be given the harmed text. The last wait
        // then asks that it also comes to an end and leaves the list.
        battle.WaitUntil(() => dialogues.Count > 0);
        dialogues[0].Object.Require<EntityDramaScript>().load(Harm($"{Resources.FindText("Drama/drama_galaxy_01")}", number));

        battle.Game.BeforeStep = new Bot { GivesOrders = false }.Step;
        battle.WaitUntil(() => dialogues.Count == 0);
    }

    /// <summary>
    /// Decides by the text of a fault, with case: one that mentions "Exception" is not tolerated,
    /// any other is.
    /// </summary>
    private static bool IsNoException(string fault) => !fault.Contains("Exception");

    private static void RestartWith(GameDriver game, string table, Func<string, string> harm)
    {
        game.TableFolder = Directory.CreateDirectory(game.Data.PathOf("tables")).FullName;
        foreach (var file in new DirectoryInfo(Installation.TableFolder).GetFiles())
        {
            var text = File.ReadAllText(file.FullName);
            // The whole folder is copied, so that the named table is the only difference from the
            // installed ones.
            File.WriteAllText(Path.Join(game.TableFolder, file.Name), file.Name == table ? harm(text) : text);
        }

        (game.BackendFaulted, game.Tolerates) = (_ => { }, IsNoException);
        game.Restart();
    }

    private static void PlayAtRandom(GameDriver game, int seed, double seconds)
    {
        // Set here as well, because Preferences and its restart do not pass through RestartWith.
        game.Tolerates = IsNoException;
        var (paw, painter) = (new Paw(game, new Random(seed), new Diary()), new Sightings());
        for (var (end, gestures) = (Clock.Now + seconds, 0); Clock.Now < end; gestures++)
        {
            // True at gesture 0, 40, 80 and so on, so the paw has a mood before its first act.
            if (gestures % 40 == 0)
            {
                paw.ChangeMood();
            }

            paw.Act();
            painter.Look();
            // Waiting, rather than checking at once, leaves time for a window that is still
            // opening or closing.
            game.WaitUntil(() => game.Stage.Controls().Exists(GameDriver.CanReach), what: "something to tap");
        }
    }

    private string Harm(string json, int number)
    {
        var damage = Damage.Numbered(number);
        var damaged = damage.DoneTo(json, out var where);
        output.WriteLine($"{where}: {damage}");
        return damaged;
    }
}
