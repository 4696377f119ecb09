namespace Darvix.Dev.Bench;

/// <summary>One measurement and the most that it may be. It prints as a row of a Markdown table.</summary>
public sealed record Figure(string Name, double Value, double Target, string Unit, string Remark = "")
{
    public const string Heading = """
        | figure                                   |    measured |    target |        | remark
        |------------------------------------------|------------:|----------:|--------|---
        """;

    public bool Holds => Value <= Target;

    public override string ToString() => FormattableString.Invariant(
        $"| {Name,-40} | {Value,8:0.00} {Unit,-2} | {Target,6:0.#} {Unit,-2} | {(Holds ? "holds" : "MISSED"),-6} | {Remark}");
}
