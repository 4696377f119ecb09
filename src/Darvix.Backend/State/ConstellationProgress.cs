namespace Darvix.Backend.State;

/// <summary>The constellation that was dealt last. Its stars are the stages, then the reward, then the refresh star.</summary>
internal sealed class ConstellationProgress
{
    public int CompleteCount { get; set; }

    public int Id { get; set; } = -1;

    public List<ConstellationStar> Stars { get; set; } = [];

    /// <summary>How many constellations have been dealt.</summary>
    public int Round { get; set; }
}
