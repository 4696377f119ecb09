using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;

namespace Darvix.World;

/// <summary>The templates, and the parts of them, without which a world cannot be built.</summary>
internal static class WorldRoots
{
    /// <summary>Builds the worlds; false, with nothing left of them, when the main table names no fitting templates.</summary>
    public static bool TryBuild(Action build)
    {
        var others = Stage.Current.Roots.ToList();
        try
        {
            build();
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidOperationException)
        {
            Log.Error($"The world cannot be built: {error}");
            Stage.Current.Roots.Except(others).ToList().ForEach(root => root.Destroy());
            return false;
        }
    }

    public static Template RequireTemplate(string key) =>
        Instance.descriptionManager.GetResourceTemplate(key) ?? throw new FileNotFoundException($"The world needs the template \"{key}\".");

    public static SceneObject RequirePart(this SceneObject root, string name, string? complaint = null) =>
        Require(root.Find(name), complaint ?? $"{name} GameObject is null");

    public static T Require<T>(T? part, string complaint)
        where T : class => part ?? throw new InvalidOperationException(complaint);
}
