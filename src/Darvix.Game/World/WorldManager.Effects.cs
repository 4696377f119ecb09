/*
 * Builds effects as a holder object with the template's instance as its child, then adds the
 * component that carries the timing. Callers get the holder, which is placed and turned in the
 * world while the instance sits at its centre. The first method attaches the holder to the given
 * object; the second puts it under the entities' object, so a shot is not tied to its start
 * entity.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Pieces;

namespace Darvix.World;

public sealed partial class WorldManager
{
    /// <summary>Shows an effect on an object, and fades it out after <paramref name="lifeTime"/>.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "Every caller passes 1, and an effect's template has its own size.")]
    public static SceneObject NewEffectOnObject(
        Template? template, SceneObject parent, Vector3 dir, float scale, float lifeTime, float fade, float fadeStep)
    {
        var holder = NewEffectHolder(template);
        holder.SetParent(parent, keepWorldPlace: true);
        holder.Transform.Rotation = Rotations.Look(dir);
        holder.Transform.Position = parent.Transform.Position;
        holder.Add(new EffectLifeTime { timer = lifeTime, fadeTime = fade, fadeStep = fadeStep });
        return holder;
    }

    /// <summary>Flies an effect from one entity to another, where it arrives after <paramref name="lifeTime"/>.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "Every caller passes 1, and an effect's template has its own size.")]
    public static SceneObject NewEffectShotOnObject(
        Template? template, float delyTime, Entity start, Entity end, Vector3 dir, float scale, float lifeTime)
    {
        var holder = NewEffectHolder(template);
        // Hides the instance but not the holder, which carries the EffectShot that receives the
        // delay.
        holder.Children.FirstOrDefault()?.Active = false;
        holder.Transform.Rotation = Rotations.Look(dir);
        holder.Transform.Position = EffectShot.AimAt(start);
        // The aim point is set before parenting, so keepWorldPlace is what preserves it.
        holder.SetParent(Current.entities.Object, keepWorldPlace: true);
        holder.Add(new EffectShot { timer = lifeTime, delyTime = delyTime, startEntity = start, endEntity = end });
        return holder;
    }

    /// <summary>
    /// A null template still gives a holder, only an empty one, so callers need no null check.
    /// </summary>
    private static SceneObject NewEffectHolder(Template? template)
    {
        var holder = new SceneObject("effect");
        template?.Instantiate(holder).Transform.LocalPosition = Vector3.Zero;
        return holder;
    }
}
