using System.Globalization;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>A model on a tile. It sounds when a unit crashes into it, and some kinds explode.</summary>
public sealed class EntityProp : EntityComponent
{
    private const int TurnSteps = 6;
    private const float DegreesPerStep = 360f / TurnSteps;
    private const int BlastRadius = 3;
    private const int CommonCrashCount = 5;

    private SimpleAudioClipArray? crashEffect;
    private bool hasExploded;

    /// <summary>The turn about the up axis, in steps of 60 degrees.</summary>
    public int Rotation
    {
        get;
        set
        {
            field = value;
            Transform.Rotation = Rotations.About(Entity.up, value * DegreesPerStep);
        }
    }

    /// <summary>Has no effect: a prop finds its cell by its position.</summary>
    public Cell Owne
    {
        set { }
    }

    // A table without the variable gives a blast that only pushes.
    private static float BlastDamage =>
        float.TryParse(Table.getVariable.GetValueOrDefault("explosionBrokenDamage"), CultureInfo.InvariantCulture, out var damage)
            ? damage
            : 0;

    public override void OnCreate() => crashEffect = description.strCrashSFXName switch
    {
        null or "" => null,
        "effect_clash_common" => SimpleAudioClipArray.Numbered("SFX/sfx_clash_common", CommonCrashCount),
        var name => new SimpleAudioClipArray($"SFX/{name}"),
    };

    public void Turn() => Rotation = (Rotation + 1) % TurnSteps;

    public void DeserializeInfo(EntityPersist.SerializeInfo.Cell.Prop record) => Rotation = record.rotation;

    public EntityPersist.SerializeInfo.Cell.Prop SerializeInfo() => new() { id = description.id, rotation = Rotation };

    public void PlayEffectSound() => crashEffect?.Play(Transform.Position);

    /// <summary>Reacts to a unit's crash; <paramref name="isDiscard"/> asks for the prop's removal.</summary>
    public void OnTwinkle(Entity form, out bool isDiscard)
    {
        PlayEffectSound();

        // The prop is still there during its own blast, which may throw a unit back into it.
        isDiscard = !hasExploded
            && description.triggerType == "explosionBroken"
            && description.triggerUnitClassID == form.description.classId;
        if (isDiscard)
        {
            hasExploded = true;
            Explode();
        }
    }

    private void Explode()
    {
        if (World.field.CellAt(Transform.Position) is not { } cell)
        {
            return;
        }

        EntityTemplates.Attach("shockWave", cell.Object, Entity.front);
        foreach (var unit in Registry.getListUnits.ToArray())
        {
            if (Field.GetDistance(cell, unit.Tile) > BlastRadius)
            {
                continue;
            }

            if (!unit.IsMine())
            {
                unit.comLife?.GainDmgOrHeal(-BlastDamage, entity, EntityLife.DamageType.nomal, null);
            }

            unit.comMove?.Knockback((unit.Tile.Transform.Position - cell.Transform.Position).Normalized());
        }
    }
}
