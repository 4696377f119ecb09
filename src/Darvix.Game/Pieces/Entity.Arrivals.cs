using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;

namespace Darvix.Pieces;

// How units come onto the field: landing and waking, and a boss calling for its supporters.
public sealed partial class Entity
{
    private const float LandingDelay = 0.3f;
    private const float WakeDelay = 1.5f;
    private const float SupporterInterval = 0.2f;
    private const string SupporterName = "supporter_a_001";

    private Routine? becoming;

    /// <summary>Lands the unit and, in a running battle, wakes it <paramref name="delayTime"/> seconds after that.</summary>
    public void Becoming(float delayTime)
    {
        if (description.IsDescriptionTypeUnit())
        {
            becoming?.Stop();
            becoming = Run(Appearing(delayTime));
        }
    }

    /// <summary>Calls in up to <paramref name="genMax"/> supporters, while fewer than <paramref name="max"/> are alive.</summary>
    public void ShotSupporterByTrauma(int max, int genMax)
    {
        if (IsDead() || Instance.descriptionManager.GetByName(SupporterName) is not { } row)
        {
            return;
        }

        var count = Math.Min(genMax, max - World.entities.GetLiveSupporters().Count);
        for (var i = 0; i < count; i++)
        {
            Coroutiner.CallDelayed(i * SupporterInterval, () => CallSupporter(row));
        }
    }

    private IEnumerator<Wait> Appearing(float delayTime)
    {
        yield return Wait.Seconds(LandingDelay);
        comMove?.ShotDropEffect();

        // A supporter may come down on a tile that has been punched away.
        if (Tile.IsHole)
        {
            comMove?.Stop();
        }

        // Before the battle the unit stays asleep: the director wakes everyone when it starts.
        if (World.director.Started)
        {
            yield return Wait.Seconds(delayTime);
            comAI?.SetAwake();
        }
    }

    private void CallSupporter(Description row)
    {
        if (!IsDead(this) && World.field.GetRepositionableCell(out var cell))
        {
            var toCamera = World.rtsCamera.Transform.Position - Transform.Position;
            Entities.ShotSupporterUnit(row, (toCamera with { Y = 0 }).Normalized(), cell, isAttacker: false, isNeutral: false);
        }
    }
}
