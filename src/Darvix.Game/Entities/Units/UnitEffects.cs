/*
 * Turns a template key into an effect in the world, either attached to an object or shot from one
 * entity to another. Both ways look the key up with TemplateOf first and return null when it has
 * no template, so callers must accept a missing effect.
 */
namespace Darvix;

/// <summary>Places effects by their template keys. A key without a template places nothing.</summary>
internal static class UnitEffects
{
    public static SceneObject? Attach(
        string key, SceneObject parent, Vector3 facing, float scale, float life, float fade, float fadeStep) =>
        TemplateOf(key) is { } template ? WorldManager.NewEffectOnObject(template, parent, facing, scale, life, fade, fadeStep) : null;

    public static SceneObject? Shoot(string key, Entity from, Entity to, float flightTime) =>
        TemplateOf(key) is { } template
            ? WorldManager.NewEffectShotOnObject(template, 0, from, to, from.GetDirection(), 1, flightTime)
            : null;

    public static Template? TemplateOf(string key) => Instance.descriptionManager.GetResourceTemplate(key);
}
