using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Bench;

/// <summary>The title as a newcomer first sees it, finished: the logo, the island with the girl, and the buttons to sign in.</summary>
public sealed class TitleArt
{
    private readonly Landmark[] parts;

    /// <summary>Learns how each part looks from a game without a window.</summary>
    public TitleArt()
    {
        using var twin = GameDriver.AtLauncher();
        parts = [new(twin, "btnGuest"), new(twin, "btnGoogle"), new(twin, "logo"), new(twin, "island")];
    }

    public bool IsIn(Snapshot picture) => Array.TrueForAll(parts, part => part.IsIn(picture));
}
