namespace Darvix.Dev.Campaigns;

/// <summary>What it took to win a map, and what the player had afterwards.</summary>
/// <param name="Seconds">How long the winning battle lasted.</param>
/// <param name="Buffs">How many buffs were running as it began.</param>
public sealed record Conquest(string Level, int Tries, double Seconds, int Buffs, double MinutesWaited, int Hearts, int Gems, int Tokens)
{
    public const string Heading = """
        | done | map | tries | seconds | buffs | minutes waited | hearts | gems | tokens |
        |--:|---|--:|--:|--:|--:|--:|--:|--:|
        """;

    public string Row(string progress) => FormattableString.Invariant(
        $"| {progress} | {Level} | {Tries} | {Seconds:0} | {Buffs} | {MinutesWaited:0} | {Hearts} | {Gems} | {Tokens} |");
}
