/*
 * Plays out a unit's death when `EntityLife` broadcasts it: the body is hidden, an explosion
 * shown, the field and camera shaken, and the neighbours pushed through `EntityMove.Knockback`.
 * The survivors' cheer comes later from a delayed callback, which may run after the dead entity
 * has been removed.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;

namespace Darvix.Pieces;

// A death is an explosion that blasts the neighbours away, and a little later a cheer from all who are left.
public sealed partial class EntityMotion : IDieListener
{
    private const float CheerDelay = 1.2f;
    private const float BlastRadius = 1;
    private const float FadeRate = 0.5f;

    private static readonly SimpleAudioClipArray clipPong = SimpleAudioClipArray.Numbered("SFX/sfx_appearingBlocks", 3);

    public void OnDie()
    {
        HideStun();
        entity.EnableCharacterRoot = false;
        EntityAI.ShoutAttackEffect(entity, "character_effect_explosion");
        // Fetched now because entities other than units are removed 0.2 seconds after death, well
        // before the cheer at 1.2.
        var registry = Registry;
        Coroutiner.CallDelayed(CheerDelay, () => CheerSurvivors(registry));
        World.field.OnBounce(true);
        KickCamera();
        UnitVoice.Of(description)?.Target.Play();
        if (!entity.IsCloseSilent)
        {
            BlastNeighbours();
        }
    }

    /// <summary>Fades the unit out over two seconds, and keeps it so.</summary>
    public IEnumerator<Wait> coDieAnimationColor()
    {
        for (var t = 0f; ;)
        {
            t = Math.Min(t + (Clock.DeltaTime * FadeRate), 1);
            entity.SetColor(Color.Lerp(EntityMove.fromColor_drop, EntityMove.toColor_drop, t));
            yield return Wait.NextStep;
        }
    }

    private void CheerSurvivors(Entities registry)
    {
        if (!registry.Exists())
        {
            return;
        }

        foreach (var unit in registry.getListUnits)
        {
            // Falling units and those in a special attack are passed over, so the cheer does not
            // cut into their animation.
            if (unit != entity && unit.comAI is { GetAICurrentState: not (EntityAI.State.Drop or EntityAI.State.SpecialAttack) } brain)
            {
                brain.OnYeah();
            }
        }

        clipPong.Play();
    }

    private void BlastNeighbours()
    {
        foreach (var unit in Registry.GetUnits(entity.Tile.cellPosition, BlastRadius, entity, Entities.Side.All, false))
        {
            // A push into a wall can kill the neighbour, whose own death then blasts further.
            // Skipping the dead keeps such a chain from returning to units already killed.
            if (unit != entity && !unit.IsDead())
            {
                unit.comMove?.Knockback(PushDirectionTo(unit));
            }
        }
    }
}
