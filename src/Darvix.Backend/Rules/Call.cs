namespace Darvix.Backend.Rules;

/// <summary>All that a rule may use during one call. <paramref name="Now"/> is in Unix seconds.</summary>
internal sealed record Call(Player Player, GameTables Tables, int Now, Random Random);
