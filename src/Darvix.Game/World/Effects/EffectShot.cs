using Darvix.Engine.Objects;
using Darvix.Pieces;

namespace Darvix.World;

/// <summary>An effect that flies from one entity to another, and follows its target as long as that is on its feet.</summary>
public sealed class EffectShot : TimedEffect
{
    private const float FlightHeight = 0.5f;

    private Entity? target;
    private Vector3 start;
    private Vector3 end;

    /// <summary>Seconds before the effect shows and sets off.</summary>
    public float delyTime { get; set; }

    public Entity startEntity
    {
        set => start = AimAt(value);
    }

    public Entity endEntity
    {
        set => (target, end) = (value, AimAt(value));
    }

    protected override (float Alpha, float Seconds) FadeStep => (0.05f, 0.025f);

    /// <summary>Where a shot leaves or hits an entity.</summary>
    public static Vector3 AimAt(Entity entity) => entity.Transform.Position + (Vector3.UnitY * FlightHeight);

    protected override void Advance()
    {
        if (!HasLasted(delyTime))
        {
            return;
        }

        Object.Children.FirstOrDefault()?.Active = true;
        if (target.Exists() && !target.IsDead() && target.comMove is not { IsDrop: true })
        {
            endEntity = target;
        }

        var flown = HasLasted(timer) ? 1 : Math.Clamp((elasedTime - delyTime) / (timer - delyTime), 0, 1);
        Transform.Position = Vector3.Lerp(start, end, flown);
    }
}
