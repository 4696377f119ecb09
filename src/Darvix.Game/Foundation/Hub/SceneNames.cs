/*
 * Holds the scene names by which Instance tells the running mode and restarts.
 */
namespace Darvix.Foundation;

/// <summary>The three entry scenes.</summary>
public static class SceneNames
{
    public const string Launcher = "Launcher";
    public const string Application = "Application";
    public const string Development = "Development";
}
