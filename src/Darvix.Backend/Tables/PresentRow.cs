namespace Darvix.Backend.Tables;

/// <summary>What a present holds, how likely it is to be dealt, and how long it then takes to become openable.</summary>
internal sealed class PresentRow(Row row)
{
    public int Id { get; } = row.Id;

    public int Weight { get; } = row.Amount(3);

    public Prize Prize { get; } = MainTable.CurrencyOf(row.Text(0), row.Amount(1)) ?? throw row.Mistake("a present holds gems or hearts");

    public PresentList List { get; } = (PresentList)row.Number(0);

    public int WaitSeconds { get; } = row.Number(2) is > 0 and var seconds ? seconds : throw row.Mistake("a present must take time");
}
