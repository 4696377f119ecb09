using Darvix.Engine.Core;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>
/// The clock of a unit's special or punching attack: a charge, one blow at its moment, and the end. A punching boss also
/// keeps the cells that it has marked for the blow.
/// </summary>
public sealed class SpecialCharge
{
    /// <summary>The health below which a punching boss may choose a second pattern, and below which a third.</summary>
    public const float HurtBelow = 0.7f;
    public const float DesperateBelow = 0.35f;

    private float elapsedTimeSpecialAttackShot;

    /// <summary>Whether the blow of the current attack has fallen.</summary>
    public bool isSpecialAttacked { get; private set; }

    /// <summary>The cells that the current punching attack has marked.</summary>
    public List<Cell> listPunchingCell { get; private set; } = [];

    /// <summary>Whether the attack has run its time.</summary>
    public bool IsOver => UnitComponent.Reached(elapsedTimeSpecialAttackShot, EntityAI.TIME_END_SPECIAL_ATTACK);

    /// <summary>How many punching patterns a boss may choose from: the more hurt, the more.</summary>
    public static int PatternsAt(float health) => health switch
    {
        >= HurtBelow and <= 1 => 1,
        >= DesperateBelow and < HurtBelow => 2,
        _ => 3,
    };

    public void Begin()
    {
        isSpecialAttacked = false;
        elapsedTimeSpecialAttackShot = 0;
    }

    /// <summary>Marks the cells of a punching pattern chosen at random among those that the boss's health allows.</summary>
    public void MarkPunchingCells(Entity boss, float health) =>
        listPunchingCell = WorldManager.Current.field.MakePunchingCell(boss, Dice.Range(1, PatternsAt(health) + 1));

    /// <summary>Advances the charge; true on the one step in which the blow falls.</summary>
    public bool Step()
    {
        elapsedTimeSpecialAttackShot += Clock.DeltaTime;
        var strikes = !isSpecialAttacked && UnitComponent.Reached(elapsedTimeSpecialAttackShot, EntityAI.TIME_SHOT_SPECIAL_ATTACK);
        isSpecialAttacked |= strikes;
        return strikes;
    }
}
