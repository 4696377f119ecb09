using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>A component that every unit has, and which can therefore count on the others and on a cell to stand on.</summary>
public abstract class UnitComponent : EntityComponent
{
    /// <summary>How hard a special hit, a landing or a death kicks the camera.</summary>
    private const float CameraKick = 0.25f;

    /// <summary>Far below one step, far above the rounding in a sum of steps.</summary>
    protected const float TimeTolerance = 1e-3f;

    protected EntityAI compAI => field ??= Object.Require<EntityAI>();

    protected EntityAttack compAttack => field ??= Object.Require<EntityAttack>();

    protected EntityLife compLife => field ??= Object.Require<EntityLife>();

    protected EntityMotion compMotion => field ??= Object.Require<EntityMotion>();

    protected EntityMove compMove => field ??= Object.Require<EntityMove>();

    protected EntityHUD compHUD => field ??= Object.Require<EntityHUD>();

    /// <summary>Only the player's units have one.</summary>
    protected EntityPathDrawing? compPathDrawing => entity.comPathDrawing;

    internal static bool IsFalling(Entity unit) => unit.comMove is { IsDrop: true };

    internal static bool Reached(float elapsed, double seconds) => elapsed + TimeTolerance >= seconds;

    protected static void KickCamera() => World.rtsCamera.Plop(CameraKick);

    protected static Vector3 Level(Vector3 direction) => (direction with { Y = 0 }).Normalized();

    /// <summary>The unit vector from this unit's cell to another's; forward when they share a cell.</summary>
    protected Vector3 PushDirectionTo(Entity other)
    {
        var direction = (other.Tile.Transform.Position - entity.Tile.Transform.Position).Normalized();
        return direction == Vector3.Zero ? Entity.front : direction;
    }

    /// <summary>Turns the body part of the way to a direction, and stores that direction as the unit's facing.</summary>
    protected void TurnTowards(Vector3 direction, float share)
    {
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Look(direction), Math.Min(share, 1));
        entity.SetDirection(direction);
    }

    /// <summary>The value raised by a costume buff, if the unit is the player's.</summary>
    protected float RaisedBy(Director.Buff.Type buff, float value) => value + (value * BuffPercent(buff) * 0.01f);

    /// <summary>The value lowered by a costume buff, if the unit is the player's.</summary>
    protected float LoweredBy(Director.Buff.Type buff, float value) => value - (value * BuffPercent(buff) * 0.01f);

    /// <summary>Counts an event for the unit's side.</summary>
    protected void Count(Director.Stats.STATS_INGAME mine, Director.Stats.STATS_INGAME enemy) =>
        World.director.getStats.SetStatsInGame(entity.IsMine() ? mine : enemy, entity, 1);

    private float BuffPercent(Director.Buff.Type buff) => entity.IsMine() ? World.director.getBuff.Get(buff) : 0;
}
