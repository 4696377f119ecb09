namespace Darvix.Data;

/// <summary>A row of the galaxy or the constellation table, whose reward rows are alike.</summary>
public abstract class StarRow : TableRow
{
    /// <summary>Stands where a row id would for the star that starts its map afresh.</summary>
    public const int RefreshStar = -1;

    /// <summary>What a reward row gives.</summary>
    public enum REWARD
    {
        NONE,
        WEALTH,
        ITEM,
    }

    public int intParameter2 { get; init; }
    public int intParameter3 { get; init; }
    public string strParameter2 { get; set; } = "";
    public string strParameter3 { get; set; } = "";

    public REWARD rewardType => (REWARD)intParameter0;

    /// <summary>The name of the currency or accessory given.</summary>
    public string rewardName => strParameter0;

    public int rewardValue => intParameter1;
}
