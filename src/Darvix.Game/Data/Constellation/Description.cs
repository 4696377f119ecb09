using Darvix.Data;

namespace Vantrel.Constellation;

/// <summary>A constellation, or one of its stages or rewards.</summary>
public sealed class Description : StarRow
{
    /// <summary>The kind of row.</summary>
    public enum TYPE
    {
        NONE = 0,
        Constellation = 10,
        Reward = 20,
        Stage = 25,
    }

    public TYPE type { get; init; }

    public int intNumberOfStar => intParameter0;

    /// <summary>How many cleared stars allow a refresh.</summary>
    public int intCompleteValue => intParameter1;

    /// <summary>The id of a stage's map.</summary>
    public int MapDescription => intParameter0;
}
