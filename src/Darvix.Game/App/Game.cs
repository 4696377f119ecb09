using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.App;

/// <summary>The way into the game, for the desktop program and the driver alike.</summary>
public static class Game
{
    /// <summary>Registers the scenes on the current stage, whose host has been started, and loads one with the next step.</summary>
    public static void Start(string scene = SceneNames.Launcher)
    {
        AddScene<Vantrel.Scene.Launcher>(SceneNames.Launcher);
        AddScene<Vantrel.Scene.Application>(SceneNames.Application);
        AddScene<Vantrel.Scene.Development>(SceneNames.Development);
        Stage.Current.LoadScene(scene);
    }

    private static void AddScene<T>(string name)
        where T : Component, new() => Stage.Current.AddScene(name, () => new SceneObject(name).Add<T>());
}
