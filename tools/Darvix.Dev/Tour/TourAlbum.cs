namespace Darvix.Dev;

/// <summary>The pictures that a tour takes and the flaws that it finds. Without a folder it only collects the flaws.</summary>
public sealed class TourAlbum(string? folder)
{
    public List<string> Pictures { get; } = [];

    public List<string> Flaws { get; } = [];

    public void Add(GameDriver game, string name, IEnumerable<string> flaws)
    {
        Pictures.Add(name);
        Flaws.AddRange(flaws.Select(flaw => $"{name}: {flaw}"));
        if (folder is not null)
        {
            game.Shot(Path.Join(folder, $"{name}.png"));
        }
    }
}
