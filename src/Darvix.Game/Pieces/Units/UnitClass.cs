using Darvix.Data;

namespace Darvix.Pieces;

/// <summary>The values of <see cref="Description.strUnitType"/>: a weapon, or a kind of boss or supporter.</summary>
public static class UnitClass
{
    public const string Sword = "short_shield_sword";
    public const string Stick = "middle_stick";
    public const string Bow = "long_bow";

    /// <summary>The boss whose supporters die when it crashes or dies.</summary>
    public const string Summoner = "trauma_a";

    /// <summary>The boss that punches holes into the field.</summary>
    public const string Puncher = "trauma_b";

    /// <summary>The small unit that a boss calls in.</summary>
    public const string Supporter = "supporter_a";

    public static bool IsTrauma(this Description row, string unitClass) =>
        row.type == Description.Type.Trauma && row.strUnitType == unitClass;
}
