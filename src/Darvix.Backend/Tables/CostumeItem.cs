namespace Darvix.Backend.Tables;

/// <summary>An item row of the main table.</summary>
internal sealed class CostumeItem(Row row)
{
    public const int FirstSlot = 1;
    public const int LastSlot = 5;

    // Item types are numbered by slot: 11 to 13 go on the head (1), 21 on the neck (2), and so on.
    private const int TypesPerSlot = 10;

    public int Id { get; } = row.Id;

    public string Name { get; } = row.Name;

    public int Slot { get; } = row.Number(0) / TypesPerSlot;

    public int HighestLevel { get; } = row.Number(2);

    public int BuffSeconds { get; } = row.Amount(10);
}
