namespace Darvix.Data;

/// <summary>The columns that every table has. Each kind of row adds its own, and names what the generic ones mean.</summary>
public abstract class TableRow
{
    /// <summary>The id of a row that was written without one.</summary>
    public const int NoId = -1;

    public int id { get; set; } = NoId;
    public string name { get; set; } = "";
    public string iconName { get; set; } = "";
    public int intParameter0 { get; init; }
    public int intParameter1 { get; init; }
    public string strParameter0 { get; set; } = "";
    public string strParameter1 { get; set; } = "";
}
