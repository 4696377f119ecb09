using Darvix.Data;

namespace Vantrel.Galaxy;

/// <summary>A star of the galaxy, or the stage or reward that one stands for.</summary>
public sealed class Description : StarRow
{
    public const int LinkCount = 4;
    public const int NoLink = 0;

    /// <summary>The kind of row.</summary>
    public enum TYPE
    {
        NONE = 0,
        Galaxy = 10,
        Reward = 20,
        Stage = 30,
    }

    public TYPE type { get; init; }
    public int intParameter4 { get; init; }

    /// <summary>The stage or reward row that this star stands for, or <see cref="StarRow.RefreshStar"/>.</summary>
    public int starID => intParameter0;

    /// <summary>The id of a stage's map.</summary>
    public int starMapDescription => intParameter0;

    /// <summary>The star that a link leads to, or <see cref="NoLink"/>.</summary>
    public int nextStar(int index) => index switch
    {
        0 => intParameter1,
        1 => intParameter2,
        2 => intParameter3,
        3 => intParameter4,
        _ => NoLink,
    };
}
