namespace Darvix.Backend.State;

/// <summary>The present row <paramref name="Id"/>, dealt at <paramref name="Start"/> and openable from <paramref name="Open"/>.</summary>
internal sealed record Present(int Index, int Id, int Open, int Start);
