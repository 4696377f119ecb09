using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Platform;
using Darvix.Platform.Storage;

namespace Darvix.Foundation;

/// <summary>Helpers over the object hierarchy, the game's folders and its colours.</summary>
public static partial class SceneUtil
{
    public const string RESOURCE_PATH_ANIMATION_BASIC_CONTROL = "World/Entity/BodyAni/Basic/";
    public const string RESOURCE_PATH_ANIMATION_TRAUMA_CONTROL = "World/Entity/BodyAni/Trauma/";
    public const string RESOURCE_PATH_ANIMATION_SUPPORTER_CONTROL = "World/Entity/BodyAni/Supporter/";

    /// <summary>The first descendant of that name; direct children come before anything deeper.</summary>
    public static SceneObject? FindRecursively(SceneObject? go, string name)
    {
        if (go.Exists())
        {
            return go.Find(name);
        }

        Debug.LogError($"Not found GameObject. Parent is null. {name}");
        return null;
    }

    /// <summary>How many objects of the subtree have a direct child of that name.</summary>
    public static int CountObjectRecursively(SceneObject? go, string name) =>
        go.Exists() ? go.Subtree().Count(parent => parent.Children.Any(child => child.Name == name)) : 0;

    public static void SetLayerRecursively(SceneObject? go, int layer)
    {
        if (!go.Exists())
        {
            return;
        }

        go.Layer = layer;
        foreach (var child in go.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }

    public static void SetLayerRecursively(SceneObject? go, string layer) => SetLayerRecursively(go, Layers.ByName(layer));

    /// <summary>Gives an object a new parent. It keeps its place in the world.</summary>
    public static void MakeParent(SceneObject child, SceneObject parent) => child.SetParent(parent, keepWorldPlace: true);

    public static T? GetComponent<T>(SceneObject go)
        where T : class => go.Get<T>();

    public static string pathForResourceExtra(string filename) => BesideResources("ResourcesExtra", filename);

    public static string pathForResourceUI(string filename) => BesideResources("ResourceUI", filename);

    /// <inheritdoc cref="Documents.PathOf"/>
    public static string pathForDocumentsFile(string filename) => Host.Documents.PathOf(filename);

    private static string BesideResources(string folder, string filename) =>
        Path.GetFullPath(Path.Join(Resources.Folder, "..", folder, filename));
}
