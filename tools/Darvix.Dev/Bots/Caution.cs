using static Darvix.Dev.Battlefield;
using static Darvix.EntityAI;

namespace Darvix.Dev;

/// <summary>Takes a unit out of harm's way: off a marked tile, from under a heavy blow, or behind a healthier comrade.</summary>
internal static class Caution
{
    private const float HeavyBlow = 24;
    private const float LastBlows = 3;
    private const int LongestFlight = 3;

    /// <summary>The walks that would save the unit, the best first; none if it is safe.</summary>
    public static IEnumerable<Order> Escapes(Entity unit, HashSet<Cell> marked)
    {
        var place = unit.comPathDrawing?.Destination ?? unit.Tile;
        var threats = Foes.Where(foe => Reaches(foe, foe.Tile, place) && Endangers(foe, unit)).ToList();
        if (StateOf(unit) == State.Sleep || (threats.Count == 0 && !marked.Contains(place)))
        {
            return [];
        }

        return from route in Routes(unit, [])
               where route.Value.Length is > 0 and <= LongestFlight && !marked.Contains(route.Key)
               where !threats.Any(foe => Reaches(foe, foe.Tile, route.Key))
               orderby route.Value.Length
               select new Order.Walk(unit, route.Key);
    }

    private static bool Endangers(Entity foe, Entity unit) =>
        StateOf(unit) != State.SpecialAttack
        && (IsCharging(foe, unit) ? foe.description.specialAttackDamage >= HeavyBlow : IsFinishing(foe, unit));

    private static bool IsFinishing(Entity foe, Entity unit) =>
        StateOf(foe) == State.Attack && foe.comAI?.GetTargetEntity() == unit
        && HealthOf(unit) <= LastBlows * foe.description.attackDamage && Squad.Any(comrade => HealthOf(comrade) > 2 * HealthOf(unit));
}
