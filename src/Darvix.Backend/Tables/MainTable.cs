namespace Darvix.Backend.Tables;

/// <summary>What the rules need of the main table: starting wealth, costume items, and the message that each map gives.</summary>
internal sealed class MainTable(TableFile file)
{
    private readonly Dictionary<int, int> messageOfMap = file.Rows("stats_map").ToDictionary(map => map.Id, map => map.Number(1));

    public int StartGems { get; } = file.Amount("startGem");

    public int StartHearts { get; } = file.Amount("startHeart");

    public IReadOnlyDictionary<int, CostumeItem> Items { get; } =
        file.Rows("stats_item").ToDictionary(row => row.Id, row => new CostumeItem(row));

    public static Prize? CurrencyOf(string name, int amount) => name switch
    {
        "gem" => new Prize.Gems(amount),
        "heart" => new Prize.Hearts(amount),
        _ => null,
    };

    /// <summary>The message won on the stage row's map, if it has one.</summary>
    public int? MessageOf(Row stage) => messageOfMap.GetValueOrDefault(stage.Number(0)) is > 0 and var message ? message : null;

    public Prize PrizeOf(Row giver, string name, int amount) =>
        CurrencyOf(name, amount)
        ?? new Prize.ItemPoint(
            Items.Values.FirstOrDefault(item => item.Name == name) ?? throw giver.Mistake($"\"{name}\" is no currency and no item"));
}
