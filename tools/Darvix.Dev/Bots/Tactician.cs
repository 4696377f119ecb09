using static Darvix.EntityAI;

namespace Darvix.Dev;

/// <summary>The bot's judgement: get off marked tiles, strike where it hurts most, and see to the mats when the fight allows.</summary>
internal sealed class Tactician
{
    // Worth is measured in points of damage.
    private const float KillWorth = 25;
    private const float FallWorth = 60;
    private const float TriggerWorth = 60;
    private const float ThreatWorth = 100;
    private const float NeutralCost = 70;
    private const float StepCost = 12;

    /// <summary>Units find their own way over this many steps; a longer detour is given in legs.</summary>
    private const int LongestLeg = 3;

    /// <summary>Seconds between two walks to a better angle, so that a unit does not circle for ever.</summary>
    private const double FlankingPause = 4;

    private readonly Dictionary<Entity, double> lastFlanked = [];

    /// <summary>The orders worth giving now, the most urgent first.</summary>
    public IEnumerable<Order> Orders()
    {
        var marked = Battlefield.MarkedTiles;
        var squad = Battlefield.Squad.ToList();
        var free = squad.Where(IsFree).ToList();
        return squad.SelectMany(unit => Dodges(unit, marked))
            .Concat(free.SelectMany(unit => Attacks(unit, marked)).OrderByDescending(attack => attack.Worth).Select(Begin))
            .Concat(Battlefield.Mats.SelectMany(mat => StepsOnto(mat, squad, marked)));
    }

    private static State StateOf(Entity unit) => unit.comAI?.GetAICurrentState ?? State.Sleep;

    private static bool IsFree(Entity unit) =>
        StateOf(unit) is State.Idle or State.Attack || (StateOf(unit) is State.Move && unit.comAI?.forceTarget is null);

    private static IEnumerable<Order> Dodges(Entity unit, HashSet<Cell> marked)
    {
        if (StateOf(unit) == State.Sleep || !marked.Contains(unit.comPathDrawing?.Destination ?? unit.Tile))
        {
            return [];
        }

        return Battlefield.Routes(unit, [])
            .Where(route => !marked.Contains(route.Key) && route.Key != unit.Tile)
            .OrderBy(route => route.Value.Length)
            .Select(route => new Order.Walk(unit, route.Key));
    }

    private static IEnumerable<Order> StepsOnto(Cell mat, List<Entity> squad, HashSet<Cell> marked)
    {
        if (squad.Any(unit => unit.Tile == mat || StateOf(unit) == State.CommandMove))
        {
            return [];
        }

        return squad.Where(IsFree)
            .Select(unit => (unit, route: Battlefield.Routes(unit, marked).GetValueOrDefault(mat) ?? []))
            .OrderBy(walk => walk.route.Length)
            .SelectMany(walk => walk.route.Take(LongestLeg).Reverse().Select(cell => new Order.Walk(walk.unit, cell)));
    }

    private static bool Reaches(Entity unit, Cell from, Cell to) =>
        Field.GetDistance(from, to) <= Math.Min(unit.description.sight, unit.description.attackRangeMax);

    /// <summary>Whether a comrade's blow will have pushed the foe out of reach before this one lands.</summary>
    private static bool IsSpokenFor(Entity foe, Entity unit, Cell stand) => Battlefield.Squad.Any(comrade =>
        comrade.comAI is { GetAICurrentState: State.SpecialAttack, isSpecialAttacked: false } brain && brain.GetTargetEntity() == foe
        && (foe.comLife?.HP <= comrade.description.specialAttackDamage
            || Battlefield.Behind(foe.Tile, comrade.Tile) is not { IsHole: false } next || !Reaches(unit, stand, next)));

    private static float BlowWorth(Entity unit, Cell stand, Entity foe)
    {
        var health = foe.comLife?.HP ?? 1;
        var push = Battlefield.Behind(foe.Tile, stand) switch
        {
            { IsHole: true } => FallWorth,
            { getCellEntity.description: var wall } cell when !cell.IsKnockbackable() =>
                wall.knockbackDagame + (wall.triggerType == "" ? 0 : TriggerWorth),
            _ => 0,
        };
        var damage = unit.description.specialAttackDamage + push;
        var threat = foe.description.attackDamage / (float)foe.description.attackSpeed;
        return foe.bNeutral
            ? damage - NeutralCost
            : Math.Min(damage, health) + (damage >= health ? KillWorth : 0) + (ThreatWorth * threat / Math.Max(health, damage));
    }

    private IEnumerable<Attack> Attacks(Entity unit, HashSet<Cell> marked)
    {
        var mayFlank = Clock.HasPassed(lastFlanked.GetValueOrDefault(unit), FlankingPause);
        var routes = Battlefield.Routes(unit, marked);
        foreach (var foe in Battlefield.Foes)
        {
            var stands = routes.Where(route => !marked.Contains(route.Key) && Reaches(unit, route.Key, foe.Tile)).ToList();
            var fewestSteps = stands.Select(route => route.Value.Length).DefaultIfEmpty().Min();
            foreach (var (stand, route) in stands)
            {
                // There is no use in walking round a foe that is on the move.
                var flanks = route.Length > fewestSteps;
                if ((!flanks || (mayFlank && StateOf(foe) != State.Move)) && !IsSpokenFor(foe, unit, stand))
                {
                    yield return new Attack(unit, foe, route, flanks, BlowWorth(unit, stand, foe) - (StepCost * route.Length));
                }
            }
        }
    }

    private Order Begin(Attack attack)
    {
        var (unit, foe, route, flanks, _) = attack;
        var isStraightAhead = route.Length + unit.description.attackRangeMax <= unit.GetHexagonDistance(foe);
        if (route.Length == 0 || (isStraightAhead && StateOf(foe) == State.Move))
        {
            return new Order.Strike(unit, foe);
        }

        if (flanks)
        {
            lastFlanked[unit] = Clock.Now;
        }

        return new Order.Walk(unit, route[Math.Min(route.Length, LongestLeg) - 1]);
    }

    /// <summary>A special attack on a foe from the end of a route, which flanks when a shorter one would do.</summary>
    private sealed record Attack(Entity Unit, Entity Foe, Cell[] Route, bool Flanks, float Worth);
}
