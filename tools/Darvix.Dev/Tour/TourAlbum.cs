using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Dev.Tour;

/// <summary>The pictures that a tour takes and the flaws that it finds. Without a folder it only collects the flaws.</summary>
public sealed class TourAlbum(string? folder)
{
    private readonly HashSet<Type> registered = [];
    private readonly HashSet<Type> visited = [];

    public List<string> Pictures { get; } = [];

    public List<string> Flaws { get; } = [];

    /// <summary>The windows that were registered beside a visited one, and never visited themselves.</summary>
    public IEnumerable<string> Unvisited => registered.Except(visited).Select(window => window.Name).Order();

    public void Add(GameDriver game, string name, UIWindow window)
    {
        registered.UnionWith(game.Windows.Windows.Select(other => other.GetType()));
        visited.Add(window.GetType());
        Add(game, name, window.Object);
    }

    public void Add(GameDriver game, string name, SceneObject page)
    {
        Pictures.Add(name);
        Flaws.AddRange(WindowInspector.Flaws(page).Select(flaw => $"{name}: {flaw}"));
        if (folder is not null)
        {
            game.Shot(Path.Join(folder, $"{name}.png"));
        }
    }
}
