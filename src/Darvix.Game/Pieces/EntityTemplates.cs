using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>Places the table's templates by their keys: effects, masks and weapons. A key without a template places nothing.</summary>
internal static class EntityTemplates
{
    public static Template? Find(string key) => Instance.descriptionManager.GetResourceTemplate(key);

    /// <summary>An effect that stays on an object, and fades when its life is over.</summary>
    public static SceneObject? Attach(
        string key, SceneObject parent, Vector3 facing, float scale = 1, float life = 2, float fade = 2, float fadeStep = 0.02f) =>
        Find(key) is { } template ? WorldManager.NewEffectOnObject(template, parent, facing, scale, life, fade, fadeStep) : null;

    /// <summary>An effect that flies from one entity to another.</summary>
    public static SceneObject? Shoot(string key, Entity from, Entity to, float flightTime) =>
        Find(key) is { } template ? WorldManager.NewEffectShotOnObject(template, 0, from, to, from.GetDirection(), 1, flightTime) : null;

    /// <summary>A model that sits exactly on a bone, in the bone's layer.</summary>
    public static void Mount(string key, SceneObject bone)
    {
        if (Find(key)?.Instantiate() is { } model)
        {
            model.SetParent(bone);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            SceneUtil.SetLayerRecursively(model, bone.Layer);
        }
    }
}
