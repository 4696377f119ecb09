namespace Darvix.Backend.State;

/// <summary>How a galaxy or constellation star was cleared, in the client's numbers.</summary>
internal enum StarState
{
    None = 0,
    Won = 1,
    Claimed = 3,
}
