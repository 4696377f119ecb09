namespace Darvix.Backend.State;

/// <summary>A galaxy star that has been won or claimed.</summary>
internal sealed record ClearedStar(int Id, StarState ClearState);
