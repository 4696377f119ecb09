using Darvix.Data;

namespace Vantrel.Achievement;

/// <summary>A goal, and what reaching it pays.</summary>
public sealed class Description : TableRow
{
    /// <summary>The counter that the goal is measured by.</summary>
    public enum TYPE
    {
        NONE = 0,
        Galaxy = 10,
        Constellation = 20,
        Message = 30,
        Trauma = 40,
    }

    public TYPE type { get; init; }

    /// <summary>The count to reach.</summary>
    public int Value => intParameter1;

    public int RewardValue => intParameter0;

    /// <summary>The name of the currency paid.</summary>
    public string RewardName => strParameter0;

    /// <summary>The matching achievement of the games service.</summary>
    public string GPGSID => strParameter1;

    /// <summary>The sprite that stands for its kind.</summary>
    public string Medal => type == TYPE.NONE ? "IconAchievement" : $"Medal{type}";
}
