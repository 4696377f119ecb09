using System.Runtime.CompilerServices;
using Darvix.Data;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;
using Darvix.World;
using Vantrel.Application;
using static Darvix.World.Director.Stats;

namespace Darvix.Dev.Battles;

/// <summary>A map in the real battle world, with touch and head-up displays, but without backend or screens. Places are (x, z).</summary>
public sealed class Battle : IDisposable
{
    /// <summary>Long enough for every tile to appear and for the camera to settle.</summary>
    private const double LoadingSeconds = 2.5;

    private Battle(int seed)
    {
        Game = GameDriver.Bare(seed);
        Game.Stage.AddScene(SceneNames.Application, BuildScene);
        Game.Stage.LoadScene(SceneNames.Application);
        Game.Step();
    }

    public GameDriver Game { get; }

    public WorldManager World => Instance.worldManager;

    public BattleOutcome Outcome
    {
        get
        {
            var squad = World.entities.getListShots.Count(spawner => spawner.GetDescription().IsPlayerSpawner);
            return World.director.IsTriggerd ? BattleOutcome.Won
                : squad > 0 && Count(STATS_INGAME.DIE_MINE) >= squad ? BattleOutcome.Lost
                : BattleOutcome.Undecided;
        }
    }

    /// <summary>The map with all its tiles in place. Its waves wait for <see cref="Director.SetStart"/>.</summary>
    public static Battle Loaded(WorldManager.WorldSerializeInfo map, int seed = 1)
    {
        var battle = new Battle(seed);
        try
        {
            battle.World.Deserialize(map, isSkyOn: true);
            battle.Wait(LoadingSeconds);
            return battle;
        }
        catch
        {
            battle.Dispose();
            throw;
        }
    }

    /// <summary>One of the maps below Map/.</summary>
    public static Battle Loaded(string level, int seed = 1) =>
        Loaded(WorldManager.WorldSerializeInfo.Parse(File.ReadAllText(FileOf(level))), seed);

    public static string FileOf(string level) => Path.Join(Desktop.Installation.ResourceFolder, "Map", $"{level}.json");

    /// <summary>Starts the waves and steps until the battle is decided or the time is up. Answers the seconds that it took.</summary>
    public double Play(double seconds)
    {
        var start = Clock.Now;
        World.director.SetStart();
        Game.TryWaitUntil(() => Outcome != BattleOutcome.Undecided, seconds);
        return Clock.Now - start;
    }

    public int Count(STATS_INGAME statistic) => World.director.getStats.GetStatsInGame(statistic);

    public Cell Tile(int x, int z) =>
        World.field.GetCell(out var tile, x, -x - z, z) ? tile : throw new DevException($"No tile ({x}, {z}).");

    /// <summary>Drops a unit onto a tile, on the side that its spawner would give it.</summary>
    public Entity Place(string unit, int x, int z)
    {
        var table = Instance.descriptionManager;
        var side = table.GetByName($"shot_{unit}")?.intTeamSide;
        return World.entities.CreateUnit(table.GetByName(unit), Tile(x, z), Vector3.UnitX, side == 1, side == 2, waveIndex: 0)
            ?? throw new DevException($"No unit \"{unit}\".");
    }

    public Vector2 PointOf(Cell tile) => World.rtsCamera.compCamera.WorldToScreen(tile.Transform.Position);

    public Vector2 PointOf(Entity unit) => World.rtsCamera.compCamera.WorldToScreen(EffectShot.AimAt(unit));

    public void Tap(Vector2 point) => Game.TapAt(point);

    public void Drag(Vector2 from, Vector2 to) => Game.Drag(from, to);

    public void Wait(double seconds) => Game.Wait(seconds);

    /// <summary>Answers the seconds that it waited, and fails the run if it waits in vain.</summary>
    public double WaitUntil(Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Clock.Now;
        Game.WaitUntil(condition, seconds, what);
        return Clock.Now - start;
    }

    public void Dispose() => Game.Dispose();

    private static void BuildScene()
    {
        var root = new SceneObject("Battle");
        Instance.Initialize();
        var table = Instance.descriptionManager = root.Add<DescriptionManager>();
        table.Load(table.getDescriptionBuffAtResourcesExtra);
        (Instance.languageManager = LanguageManager.GetInstance()).Initialize();
        (Instance.windowManager = root.Add<UIWindowManager>()).Initialize();
        (Instance.worldManager = root.Add<WorldManager>()).Initialize();
        (Instance.extraWorldManager = root.Add<ExtraWorldManager>()).Initialize();
        (Instance.touchManager = root.Add<TouchManager>()).Initialize();
    }
}
