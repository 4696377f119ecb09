/*
 * Plays seeded battles in which a bot and random touches share one input, and fails when a unit or
 * floor tile stays in a bad condition too long. Each step runs the bot, perhaps a random gesture,
 * then the battle, and only then the checks. Watch and the floor loop pass conditions to Limit,
 * which remembers in troubledSince when each one began.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Engine.Core;
using Darvix.Pieces;
using Darvix.World;

namespace Darvix.Tests.Game.Pieces.Units;

/// <summary>Real maps played by a restless finger, with every unit and tile watched for getting stuck.</summary>
public sealed class SoakTests
{
    private const double PlayTime = 90;

    private static readonly string[] Maps = ["galaxy_01", "galaxy_04", "galaxy_13", "galaxy_16", "trauma_1", "trauma_2"];

    /// <summary>
    /// Holds the time at which each unbroken trouble was first seen, keyed by subject and kind, so
    /// one unit can have several running at once.
    /// </summary>
    private readonly Dictionary<(object Subject, string Trouble), double> troubledSince = [];

    /// <summary>Set DARVIX_SOAK_SEEDS for a longer run.</summary>
    public static TheoryData<int> AllSeeds =>
        [.. Enumerable.Range(0, int.TryParse(Environment.GetEnvironmentVariable("DARVIX_SOAK_SEEDS"), out var count) ? count : 8)];

    [Theory]
    [MemberData(nameof(AllSeeds))]
    public void RandomTouchesLeaveNothingStuck(int seed)
    {
        using var battle = Battle.Loaded(Maps[seed % Maps.Length], seed);
        var (random, bot) = (new Random(seed), new Bot(pause: 1));
        // Chosen before play starts, so a tile here that later reports a hole has been opened
        // during the battle.
        var floor = battle.World.field.Tiles.Where(tile => tile.getCellEntity is not null && !tile.IsHole).ToList();
        battle.World.director.SetStart();

        for (var step = 0; step < Clock.StepsIn(PlayTime); step++)
        {
            // The bot keeps the waves coming; the random finger gets in its way.
            bot.Step();
            // Touching only when the input is idle keeps the random finger from breaking into a
            // gesture still in progress.
            if (Stage.Current.Input.IsIdle && random.Next(20) == 0)
            {
                Fidget(battle, random);
            }

            battle.Wait(Clock.DeltaTime);
            battle.World.entities.getListUnits.ForEach(Watch);

            // The boss's pause between two punches is longer than a punched tile stays open.
            floor.ForEach(tile => Limit(tile, "open", tile.IsHole, 4.1));
        }
    }

    private static void Fidget(Battle battle, Random random)
    {
        var (input, units) = (Stage.Current.Input, battle.World.entities.getListUnits);
        var start = Anywhere();
        input.Press(start);
        for (var moves = random.Next(3); moves > 0; moves--)
        {
            input.Move(Anywhere());
        }

        // One gesture in ten is cancelled, four end where they began and five end at a new random
        // point.
        switch (random.Next(10))
        {
            case 0: input.Cancel(); break;
            case < 5: input.Release(start); break;
            default: input.Release(Anywhere()); break;
        }

        // Half the points land on a unit, if there are any, since purely random ones would seldom
        // hit one.
        Vector2 Anywhere() => units.Count > 0 && random.Next(2) == 0
            ? battle.PointOf(units[random.Next(units.Count)])
            : new Vector2(random.Next(Screen.Width), random.Next(300, 1000));
    }

    private void Watch(Entity unit)
    {
        // A dead unit is checked only for overstaying; the conditions below apply to living ones.
        Limit(unit, "dead", unit.IsDead(), 2.6);
        if (unit.IsDead())
        {
            return;
        }

        var (legs, offCentre) = (unit.Legs(), Vector3.Distance(unit.Transform.Position, unit.Tile.Transform.Position));
        Limit(unit, "falling", legs.IsDrop, 1.4);
        // A limit of 0 still forgives one step, because the first sighting only records the time.
        Limit(unit, "invisible", !legs.IsDrop && !unit.IsVisible(), 0);
        Limit(unit, "standing on a hole", !legs.IsDrop && unit.Tile.IsHole, 1.5);
        Limit(unit, "snapping", legs.IsPlopping, 3);
        Limit(unit, "away from its tile", !legs.IsDrop && offCentre > Cell.WIDTH, 1);
        // Units with a moveSpeed of 0 are exempt, as they could never finish a walk.
        Limit(unit, "walking", legs.NavigateState == EntityMove.navigateState.FINDING && unit.description.moveSpeed > 0, 15);
    }

    /// <summary>
    /// Fails once a trouble has lasted without a break. With a limit of 1.5 s, one first seen at 10
    /// s fails from about 11.5 s, but a single clear step in between removes the entry and restarts
    /// the count.
    /// </summary>
    private void Limit(object subject, string trouble, bool isTroubled, double seconds)
    {
        if (!isTroubled)
        {
            troubledSince.Remove((subject, trouble));
        }
        else if (!troubledSince.TryAdd((subject, trouble), Clock.Now) && Clock.HasPassed(troubledSince[(subject, trouble)], seconds))
        {
            Assert.Fail($"At {Clock.Now:0.00} s, {subject} has been {trouble} for {seconds} s.");
        }
    }
}
