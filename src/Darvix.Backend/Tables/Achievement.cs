namespace Darvix.Backend.Tables;

/// <summary>A goal for one of the player's counters, and what reaching it pays.</summary>
internal sealed class Achievement(Row row, MainTable main)
{
    public enum Counter
    {
        Galaxy = 10,
        Constellation = 20,
        Message = 30,
        Trauma = 40,
    }

    public Counter Follows { get; } = (Counter)row.Type;

    public int Goal { get; } = row.Number(1);

    public Prize Prize { get; } = main.PrizeOf(row, row.Text(0), row.Amount(0));
}
