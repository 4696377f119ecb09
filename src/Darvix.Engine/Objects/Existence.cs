using System.Diagnostics.CodeAnalysis;

namespace Darvix.Engine.Objects;

/// <summary>The test for references that may outlive their object: null and destroyed both count as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { Object.IsDestroyed: false };

    /// <summary>The component, or null when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? component)
        where T : Component => component.Exists() ? component : null;
}
