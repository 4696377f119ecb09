namespace Darvix;

/// <summary>The templates, and the parts of them, without which a world cannot be built.</summary>
internal static class WorldRoots
{
    public static Template RequireTemplate(string key) =>
        Instance.descriptionManager.GetResourceTemplate(key) ?? throw new FileNotFoundException($"The world needs the template \"{key}\".");

    public static SceneObject RequirePart(this SceneObject root, string name, string? complaint = null) =>
        Require(root.Find(name), complaint ?? $"{name} GameObject is null");

    public static T Require<T>(T? part, string complaint)
        where T : class => part ?? throw new InvalidOperationException(complaint);
}
