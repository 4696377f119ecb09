namespace Darvix.Engine.Inputs;

/// <summary>What the one touch did in this step.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
