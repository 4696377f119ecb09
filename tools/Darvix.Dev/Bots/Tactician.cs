using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Pieces;
using Darvix.World;
using static Darvix.Dev.Bots.Battlefield;
using static Darvix.Pieces.EntityAI;

namespace Darvix.Dev.Bots;

/// <summary>The bot's judgement: get out of danger, strike where it hurts most, and see to the mats when the fight allows.</summary>
internal sealed class Tactician
{
    // Worth is measured in points of damage.
    private const float KillWorth = 25;
    private const float FallWorth = 60;
    private const float TriggerWorth = 60;
    private const float ThreatWorth = 100;
    private const float NeutralCost = 70;
    private const float SummonCost = 24;
    private const float StepCost = 12;

    /// <summary>What a unit's ordinary blows would do in the time of a special attack.</summary>
    private const float OrdinaryWorth = 22;

    /// <summary>Units find their own way over this many steps; a longer detour is given in legs.</summary>
    private const int LongestLeg = 3;

    /// <summary>Seconds between two walks to a better angle, so that a unit does not circle for ever.</summary>
    private const double FlankingPause = 4;

    private readonly Caution caution = new();
    private readonly Dictionary<Entity, double> lastFlanked = [];

    /// <summary>The orders worth giving now, the most urgent first.</summary>
    public IEnumerable<Order> Orders()
    {
        var marked = MarkedTiles;
        var squad = Squad.ToList();
        var free = squad.Where(IsFree).ToList();
        return squad.SelectMany(unit => caution.Escapes(unit, marked))
            .Concat(free.SelectMany(unit => Attacks(unit, marked)).OrderByDescending(attack => attack.Worth).Select(Begin))
            .Concat(Mats.SelectMany(mat => StepsOnto(mat, squad, marked)));
    }

    private static bool IsFree(Entity unit) =>
        StateOf(unit) is State.Idle or State.Attack || (StateOf(unit) is State.Move && unit.comAI?.forceTarget is null);

    private static IEnumerable<Order> StepsOnto(Cell mat, List<Entity> squad, HashSet<Cell> marked)
    {
        if (squad.Any(unit => unit.Tile == mat || StateOf(unit) == State.CommandMove))
        {
            return [];
        }

        return squad.Where(IsFree)
            .Select(unit => (unit, route: Routes(unit, marked).GetValueOrDefault(mat) ?? []))
            .OrderBy(walk => walk.route.Length)
            .SelectMany(walk => walk.route.Take(LongestLeg).Reverse().Select(cell => new Order.Walk(walk.unit, cell)));
    }

    /// <summary>Whether a comrade's blow will have pushed the foe out of reach before this one lands.</summary>
    private static bool IsSpokenFor(Entity foe, Entity unit, Cell stand) => Squad.Any(comrade =>
        IsCharging(comrade, foe)
        && (HealthOf(foe) <= comrade.description.specialAttackDamage
            || Behind(foe.Tile, comrade.Tile) is not { IsHole: false } next || !Reaches(unit, stand, next)));

    private static float BlowWorth(Entity unit, Cell stand, Entity foe)
    {
        var health = HealthOf(foe);
        var behind = Behind(foe.Tile, stand);
        var push = behind switch
        {
            { IsHole: true } => FallWorth,
            { getCellEntity.description: var wall } cell when !cell.IsKnockbackable() =>
                wall.knockbackDagame + (wall.triggerType == "" ? 0 : TriggerWorth),
            _ => 0,
        };
        var damage = unit.description.specialAttackDamage + push;
        var threat = foe.description.attackDamage / (float)foe.description.attackSpeed;
        var outcome = damage >= health ? health + KillWorth : damage - SummonsCost(foe, behind);
        return foe.bNeutral ? damage - NeutralCost : outcome + (ThreatWorth * threat / Math.Max(health, damage));
    }

    /// <summary>A boss answers a special attack with one supporter, and a fall with all of them.</summary>
    private static float SummonsCost(Entity foe, Cell? behind) =>
        !IsBoss(foe) ? 0 : SummonCost * (behind is { IsHole: true } ? foe.description.countMaxSupporter : 1);

    private static bool IsBoss(Entity foe) => foe.description.type == Description.Type.Trauma;

    private IEnumerable<Attack> Attacks(Entity unit, HashSet<Cell> marked)
    {
        var mayFlank = Clock.HasPassed(lastFlanked.GetValueOrDefault(unit), FlankingPause);
        var routes = Routes(unit, marked);
        foreach (var foe in Foes)
        {
            var stands = routes.Where(route => !marked.Contains(route.Key) && Reaches(unit, route.Key, foe.Tile)).ToList();
            var fewestSteps = stands.Select(route => route.Value.Length).DefaultIfEmpty().Min();
            foreach (var (stand, route) in stands)
            {
                // There is no use in walking round a foe that is on the move.
                var flanks = route.Length > fewestSteps;
                if ((flanks && (!mayFlank || StateOf(foe) == State.Move)) || IsSpokenFor(foe, unit, stand))
                {
                    continue;
                }

                var worth = BlowWorth(unit, stand, foe) - (StepCost * route.Length);
                var needsLeading = StateOf(unit) == State.Idle && !flanks && (route.Length > 0 || !IsBoss(foe));
                if (worth > OrdinaryWorth || needsLeading)
                {
                    yield return new Attack(unit, foe, route, flanks, worth);
                }
            }
        }
    }

    private Order Begin(Attack attack)
    {
        var (unit, foe, route, flanks, _) = attack;
        var isStraightAhead = route.Length + unit.description.attackRangeMax <= unit.GetHexagonDistance(foe);
        if (route.Length == 0 || (isStraightAhead && StateOf(foe) == State.Move && !IsBoss(foe)))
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
