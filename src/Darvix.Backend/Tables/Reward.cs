namespace Darvix.Backend.Tables;

/// <summary>A reward row of the galaxy or of the constellations.</summary>
internal sealed class Reward(Row row, MainTable main)
{
    public int Id { get; } = row.Id;

    public Prize Prize { get; } = main.PrizeOf(row, row.Text(0), row.Amount(1));
}
