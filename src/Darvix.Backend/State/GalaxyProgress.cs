namespace Darvix.Backend.State;

/// <summary>The stars cleared on this pass through the galaxy, and the number of passes finished.</summary>
internal sealed class GalaxyProgress
{
    public List<ClearedStar> ClearStars { get; set; } = [];

    public int ClearCount { get; set; }

    public bool IsCleared(int id) => ClearStars.Exists(star => star.Id == id);
}
