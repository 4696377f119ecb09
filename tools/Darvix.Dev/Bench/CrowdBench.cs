using System.Diagnostics;
using Darvix.Dev.Battles;
using Darvix.Dev.Commands;
using Darvix.Engine.Objects;
using Darvix.World;
using Record = Darvix.Pieces.EntityPersist.SerializeInfo;

namespace Darvix.Dev.Bench;

/// <summary>The cost of a step on the largest field, in a melee in which nobody falls.</summary>
public static class CrowdBench
{
    private const int Radius = 10;
    private const int Floor = 200001;
    private const int Ground = 301001;
    private const int Crowd = 40;
    private const int Throng = 160;
    private const double WarmUpSeconds = 60;
    private const double MeasuredSeconds = 60;
    private const double StepTarget = 0.5;
    private const double ScalingTarget = 2.2;

    // A fight's median moves by half and more with what the machine's other tenants do to the cache that they share, the larger
    // crowd's most. The least of a few fights, fought in turn, is the crowd's own cost.
    private const int Rounds = 3;

    private static readonly string[] Kinds = ["calm_courage", "angry_sulk"];

    public static IEnumerable<Figure> Measure()
    {
        // The runtime optimises hot code in the background, so the first fight is not a fair one to compare with.
        Fight(2 * Crowd);
        var crowd = Fight(Crowd);
        yield return new($"step, 331 tiles and {Crowd} units, median", crowd.Median, StepTarget, "ms", $"mean {crowd.Mean:0.000} ms");

        // Twice the units should cost twice as much, not four times: nothing that each unit does may look at every other one.
        var (single, twice) = (double.MaxValue, double.MaxValue);
        for (var round = 0; round < Rounds; round++)
        {
            (single, twice) = (Math.Min(single, Fight(Throng).Median), Math.Min(twice, Fight(2 * Throng).Median));
        }

        yield return new(
            $"step with {2 * Throng} units, against {Throng}", twice / single, ScalingTarget, "x",
            $"{single:0.000} to {twice:0.000} ms, the least median of {Rounds} fights each");
    }

    private static Samples Fight(int count)
    {
        var places = Hexagon().ToList();
        using var battle = Battle.Loaded(new WorldManager.WorldSerializeInfo
        {
            field = new() { entitySerializeInfos = [.. places.Select(Tile)] },
            entities = new() { entitySerializeInfos = [] },
            director = new() { squence = [new() { forCut = Director.Scene.func_type.ENEMY_LESS_THAN }] },
        });
        var units = places.Take(count).Select((place, i) => battle.Place(Kinds[i % Kinds.Length], place.X, place.Z)).ToList();
        battle.World.director.SetStart();
        battle.Game.BeforeStep = () => units.ForEach(unit => unit.comLife?.HPNormalized = 1);
        battle.Wait(WarmUpSeconds);

        // What the fights before left to collect is not this one's cost.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();

        var times = new Samples();
        battle.Game.Advance = stage =>
        {
            var start = Stopwatch.GetTimestamp();
            stage.Step();
            times.AddTimeSince(start);
        };
        battle.Wait(MeasuredSeconds);
        return units.TrueForAll(unit => unit.Exists() && !unit.IsDead()) ? times : throw new DevException("A unit of the crowd fell.");
    }

    /// <summary>From the middle outward.</summary>
    private static IEnumerable<(int X, int Z)> Hexagon() =>
        from x in Enumerable.Range(-Radius, (2 * Radius) + 1)
        from z in Enumerable.Range(-Radius, (2 * Radius) + 1)
        let ring = (Math.Abs(x) + Math.Abs(z) + Math.Abs(x + z)) / 2
        where ring <= Radius
        orderby ring
        select (x, z);

    private static Record Tile((int X, int Z) place) => new()
    {
        id = Floor,
        pos_x = place.X,
        pos_y = -place.X - place.Z,
        pos_z = place.Z,
        cell = new() { listProp = [new() { id = Ground }] },
    };
}
