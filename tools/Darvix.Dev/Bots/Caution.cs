using Darvix.Pieces;
using Darvix.World;
using static Darvix.Dev.Bots.Battlefield;
using static Darvix.Pieces.EntityAI;

namespace Darvix.Dev.Bots;

/// <summary>Takes a unit out of harm's way: off a marked tile, from under a heavy blow, or behind a healthier comrade.</summary>
internal sealed class Caution
{
    private const float HeavyBlow = 24;
    private const float LastBlows = 3;
    private const int LongestFlight = 3;

    /// <summary>After so many flights a wounded unit stands and fights, or fleeing could take up every gesture for ever.</summary>
    private const int MostFlights = 10;

    private readonly Dictionary<Entity, int> flights = [];

    /// <summary>The walks that would save the unit, the best first; none if it is safe.</summary>
    public IEnumerable<Order> Escapes(Entity unit, HashSet<Cell> marked)
    {
        var place = unit.comPathDrawing?.Destination ?? unit.Tile;
        var threats = Foes.Where(foe => Reaches(foe, foe.Tile, place) && Endangers(foe, unit)).ToList();
        if (StateOf(unit) == State.Sleep || (threats.Count == 0 && !marked.Contains(place)))
        {
            return [];
        }

        flights[unit] = flights.GetValueOrDefault(unit) + 1;
        return from route in Routes(unit, [])
               where route.Value.Length is > 0 and <= LongestFlight && !marked.Contains(route.Key)
               where !threats.Any(foe => Reaches(foe, foe.Tile, route.Key))
               orderby route.Value.Length
               select new Order.Walk(unit, route.Key);
    }

    private bool Endangers(Entity foe, Entity unit) =>
        StateOf(unit) != State.SpecialAttack
        && (IsCharging(foe, unit) ? foe.description.specialAttackDamage >= HeavyBlow : IsFinishing(foe, unit));

    private bool IsFinishing(Entity foe, Entity unit) =>
        flights.GetValueOrDefault(unit) < MostFlights && StateOf(foe) == State.Attack && foe.comAI?.GetTargetEntity() == unit
        && HealthOf(unit) <= LastBlows * foe.description.attackDamage && Squad.Any(comrade => HealthOf(comrade) > 2 * HealthOf(unit));
}
