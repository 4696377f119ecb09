namespace Darvix.Backend.Tables;

/// <summary>The traumas that can be fought, and the price of a fight.</summary>
internal sealed class TraumaTable(TableFile file, MainTable main)
{
    public int PlayHearts { get; } = file.Amount("playHeart");

    /// <summary>The reward of each enabled row, with the name by which the client looks it up.</summary>
    public IReadOnlyDictionary<int, (string Name, Prize Prize)> Enabled { get; } = file.Rows("trauma")
        .Where(row => row.Number(1) == 1)
        .ToDictionary(row => row.Id, row => (row.Text(1), main.PrizeOf(row, row.Text(1), amount: 1)));
}
