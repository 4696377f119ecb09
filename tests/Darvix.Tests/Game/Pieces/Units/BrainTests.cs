/*
 * Checks how a unit decides and fights: sleeping and waking, choosing a target, taking or refusing
 * orders, walking, falling, striking and winning. Tests place units on a map with a hole and a
 * landing, wake those they need with Awake, and let the battle clock run. They then compare the
 * state, tile, wounds, animation and sounds with what is expected. Units that are not woken stay
 * asleep, which makes them still targets. An Ear has to listen on each step to count how often a
 * sound starts, so it is called from inside the WaitUntil conditions.
 */
using Darvix.Data;
using Darvix.Dev.Battles;
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Pieces.EntityAI;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.Tests.Game.World.Sounds;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.Pieces.Units;

public sealed class BrainTests : IDisposable
{
    /// <summary>
    /// The tactics test sorts these by attack damage before placing them, so the order here does
    /// not matter.
    /// </summary>
    private static readonly string[] Enemies = ["angry_grumble", "angry_fret", "angry_rage", "angry_envy"];

    /// <summary>
    /// Builds the names hit01 to hit08, since a blow may sound as any of the eight takes.
    /// </summary>
    private static readonly string[] Hits = [.. Enumerable.Range(1, 8).Select(take => $"SFX/sfx_normalAtk_hit{take:00}")];

    /// <summary>
    /// A unit sent to the hole at (0, -3) drops and comes down on the landing at (0, 3), which the
    /// tests of falling rely on.
    /// </summary>
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Hole, 0, -3).Tile(Landing, 0, 3));

    public void Dispose() => battle.Dispose();

    [Fact]
    public void AUnitSleepsUntilWokenThenClosesInOnTheNearestEnemy()
    {
        var enemy = battle.Place("angry_grumble", 0, 0);
        var (far, near) = (battle.Place("calm_hope", -3, 0), battle.Place("calm_hope", 2, 0));
        // The totem is the closest of all, one tile away, but neutral, so it must not be chosen.
        battle.Place("neutral_totem", 0, 1);
        battle.Wait(3);
        Assert.Same(battle.Tile(0, 0), enemy.Tile);
        // A sleeping unit refuses an attack order.
        Assert.False(near.Brain().SetCommandTarget(enemy.uid));

        enemy.Awake();
        battle.WaitUntil(() => near.Wounds() > 0);

        // One step brings the enemy beside the nearer unit, and it goes no further than it needs
        // to strike.
        Assert.Same(battle.Tile(1, 0), enemy.Tile);
        Assert.Equal(0, far.Wounds());
    }

    [Fact]
    public void AWokenUnitCheersAndCallsOut()
    {
        var hero = battle.Place("calm_courage", 0, 0);
        battle.Wait(0.5);
        Assert.False(Heard(Voice("swordMove")));

        hero.Awake();
        battle.Wait(0.1);

        Assert.Equal(("Cheering", true), (hero.Object.Require<Animator>().StateName, Heard(Voice("swordMove"))));
    }

    /// <summary>A tap that changes nothing is answered with a cheer and a call, and another tap is not while that cheer lasts.</summary>
    [Fact]
    public void ACheerThatAnswersATapIsNotStartedAgainWhileItLasts()
    {
        var (hero, ear) = (battle.Place("calm_courage", 0, 0).Awake(), new Ear(Voice("swordTarget")));
        // The waking cheer has to end first, or the cheer tested here would not start.
        battle.Wait(1.5);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            // The second call comes 0.2 seconds into the cheer started by the first, so a restart
            // would give a second onset.
            hero.Brain().OnYeah();
            ear.Listen();
            battle.Wait(0.2);
        }

        Assert.Equal(("Cheering", 1), (hero.Object.Require<Animator>().StateName, ear.Onsets));
    }

    /// <summary>
    /// An idle unit senses on its first step and then about once a second, and acts on what it sensed at its half-second tick:
    /// an enemy there from the start is chased at the first tick, one that comes later only after the next sensing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4, 0.6)]
    [InlineData(0.2, 0.9, 2.1)]
    public void AnIdleUnitChasesAnEnemyInSightOnlyAtItsBeats(double arrival, double idleUntil, double chasingBy)
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Wait(arrival);
        battle.Place("angry_rage", 2, 0);

        // The arrival is already behind, so only the rest is waited for: for 0.9 and 0.2 that is
        // 0.7 seconds.
        battle.Wait(idleUntil - arrival);
        Assert.Equal(State.Idle, hero.State());

        battle.WaitUntil(() => hero.State() == State.Move, seconds: chasingBy - idleUntil);
    }

    /// <summary>An attack order sets off at once, not at the next idle beat; a walk order too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOrderedUnitSetsOffAtOnceAndSwingsRoundToItsGoal(bool walk)
    {
        // A third of a turn away, and beyond sight; the walk ends on the line to the enemy.
        var (hero, enemy) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Place("angry_rage", -3, 3));
        // Height is dropped, so the dot products below compare directions on the ground alone.
        var toGoal = ((enemy.Transform.Position - hero.Transform.Position) with { Y = 0 }).Normalized();
        // A third of a turn has a cosine of -0.5, so below -0.4 confirms that the unit starts out
        // facing well away.
        Assert.True(Vector3.Dot(toGoal, hero.Transform.Forward) < -0.4f);

        Assert.True(walk ? hero.WalkTo(battle.Tile(-2, 2)) : hero.Brain().SetCommandTarget(enemy.uid));
        Assert.InRange(battle.WaitUntil(() => hero.State() == (walk ? State.CommandMove : State.Move)), 0, 0.1);
        battle.Wait(0.15);

        // A cosine above 0.9 means that the unit is within about 26 degrees of its goal after the
        // short wait.
        Assert.True(Vector3.Dot(toGoal, hero.Transform.Forward) > 0.9f);
    }

    /// <summary>
    /// In one case the order is under way when the enemy falls, in the other it is given during the
    /// fall. Both must end with no target.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOrderOnAnEnemyThatFallsIsGivenUp(bool orderedInTheFall)
    {
        var (hero, enemy) = (battle.Place("calm_courage", -2, 0).Awake(), battle.Place("angry_rage", 1, 0));
        if (!orderedInTheFall)
        {
            Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
            battle.WaitUntil(() => hero.State() == State.Move);
        }

        enemy.Legs().SetPlop(battle.Tile(0, -3));
        // The enemy does not drop in the same moment that it is sent off, so the order has to wait
        // for IsDrop to count as given in the fall.
        battle.WaitUntil(() => enemy.Legs().IsDrop);
        if (orderedInTheFall)
        {
            hero.Brain().SetCommandTarget(enemy.uid);
        }

        battle.WaitUntil(() => !enemy.Legs().IsDrop);
        battle.Wait(1);

        // It landed out of sight, so the unit has nobody in mind.
        Assert.Equal((State.Idle, null), (hero.State(), hero.Brain().forceTarget));
    }

    /// <summary>An attack order on an enemy out of reach, and a walk order, are answered in the unit's own voice.</summary>
    [Theory]
    [InlineData("calm_hope", false, "bowTarget")]
    [InlineData("calm_courage", true, "swordMove")]
    public void AnOrderIsAnsweredInTheUnitsOwnVoice(string name, bool walk, string voice)
    {
        var (hero, enemy) = (battle.Place(name, 3, 0).Awake(), battle.Place("angry_rage", -3, 3));
        // A waking unit calls out too, and for the sword that is the same sound as the answer to a
        // walk order. It must have died away before the order, or it would be taken for the
        // answer.
        battle.WaitUntil(() => !Heard(Voice(voice)));

        Assert.True(walk ? hero.WalkTo(battle.Tile(1, 0)) : hero.Brain().SetCommandTarget(enemy.uid));
        battle.Wait(0.1);

        Assert.True(Heard(Voice(voice)));
    }

    /// <summary>
    /// They stand side by side and awake for five seconds, so neither distance nor sleep explains
    /// that both stay idle.
    /// </summary>
    [Fact]
    public void NeutralUnitsNeitherAttackNorAreAttacked()
    {
        Entity[] units = [battle.Place("calm_courage", 0, 0).Awake(), battle.Place("neutral_totem", 1, 0).Awake()];

        battle.Wait(5);

        Assert.All(units, unit => Assert.Equal(State.Idle, unit.State()));
    }

    [Fact]
    public void AHeldUnitWaitsForTheFingerToLiftBeforeItChases()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_doubt", 2, 0);

        // Selecting stands for the finger on the unit. The enemy two tiles away is never woken, so
        // only the hero could close the gap.
        hero.Brain().OnSelect(true);
        battle.Wait(4);
        Assert.Same(battle.Tile(0, 0), hero.Tile);

        hero.Brain().OnSelect(false);
        battle.WaitUntil(() => hero.State() == State.Attack);
    }

    /// <summary>
    /// The second argument is the index in places. The healths there are 2, 1, 4 and 3, so the
    /// weakest is index 1 and the strongest index 2; the boss has 5 but stands four tiles away.
    /// Index 2 also does the most damage.
    /// </summary>
    [Theory]
    [InlineData(Tactics.Default, 0)]
    [InlineData(Tactics.WeakFirst, 1)]
    [InlineData(Tactics.StrongFirst, 2)]
    [InlineData(Tactics.DamageFirst, 2)]
    [InlineData(Tactics.AttackRangeFirst, 3)]
    public void TacticsChooseAmongTheEnemiesInSight(Tactics tactics, int chosen)
    {
        var archer = battle.Place("calm_hope", -1, 0);
        // The health is set here, and the table's damage decides who stands where: the least harmful beside the archer, the
        // most harmful two tiles away. The boss lies beyond the reach of three.
        var kinds = Enemies
            .OrderBy(kind => Instance.descriptionManager.GetByName(kind)!.attackDamage).ThenBy(kind => kind, StringComparer.Ordinal)
            .ToArray();
        (string Kind, int X, int Z, int Health)[] places =
            [(kinds[0], 0, 0, 2), (kinds[1], -1, 2, 1), (kinds[3], -1, -2, 4), (kinds[2], 2, 0, 3), ("trauma_a_001", 3, 0, 5)];
        var enemies = places.Select(place =>
        {
            var enemy = battle.Place(place.Kind, place.X, place.Z);
            enemy.Life().HP = place.Health;
            return enemy;
        }).ToArray();

        Assert.Same(enemies[chosen], FindNearestTarget(archer, 3, 0, true, tactics));
    }

    [Fact]
    public void AWalkOrderToAChasingUnitIsWalked()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_doubt", 2, 0);
        // The order has to come while the legs are already finding their way to the enemy, so that
        // the walk must replace a chase in progress.
        battle.WaitUntil(() => hero.Legs().NavigateState == EntityMove.navigateState.FINDING);

        Assert.True(hero.WalkTo(battle.Tile(-3, 0)));
        battle.Wait(4);

        Assert.Equal(0, Vector3.Distance(battle.Tile(-3, 0).Transform.Position, hero.Transform.Position), 0.1);
    }

    [Fact]
    public void AWalkOrderCancelsAnAttackOrder()
    {
        // The enemy lies beyond sight, so only the order could send the unit back to it.
        var (hero, enemy) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Place("angry_rage", -3, 3));
        Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
        battle.WaitUntil(() => hero.State() == State.Move);

        Assert.True(hero.WalkTo(battle.Tile(3, 0)));
        battle.WaitUntil(() => hero.Tile == battle.Tile(3, 0) && hero.State() == State.Idle);
        // The added two seconds give an order that was only suspended the time to show itself by
        // sending the unit back.
        battle.Wait(2);

        Assert.Equal((State.Idle, null, null), (hero.State(), hero.Brain().forceTarget, hero.Brain().GetTargetEntity()));
        Assert.Same(battle.Tile(3, 0), hero.Tile);
    }

    [Fact]
    public void APathRedrawnInMidStepIsTakenUpFromTheUnitsOwnTile()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        Assert.True(hero.WalkTo(battle.Tile(3, 0)));
        // At this point the unit is on its way to (1, 0) but still counts as standing on (0, 0),
        // which is the only moment when the two possible starts of a new path differ.
        battle.WaitUntil(() => hero.Legs().Destination == battle.Tile(1, 0) && hero.Legs().NavigateState == EntityMove.navigateState.FINDING);
        battle.Wait(0.1);
        Assert.Same(battle.Tile(0, 0), hero.Tile);

        // Already under way, so the order stands and the new line replaces the old one.
        Assert.False(hero.WalkTo(battle.Tile(-3, 0)));
        var strayed = false;
        battle.WaitUntil(() =>
        {
            // Gathered on each step, because a visit to the wrong tile would be over by the time
            // the wait ends.
            strayed |= hero.Tile == battle.Tile(1, 0);
            return hero.Tile == battle.Tile(-3, 0);
        });

        Assert.False(strayed);
    }

    [Fact]
    public void AUnitThatDiesInSightOfAnEnemyNeitherChasesNorStrikes()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 2, 0);
        // By now the unit has sensed the enemy but has not reached its half-second tick, so it
        // dies with a chase pending.
        battle.Wait(0.2);
        var (state, position) = (hero.State(), hero.Transform.Position);

        hero.Life().HP = 0;
        battle.Wait(3);

        // The state and position are compared with those taken just before death; neither may
        // change in three seconds.
        Assert.Equal((state, position, 0), (hero.State(), hero.Transform.Position, battle.Count(ATTACK_MINE)));
    }

    [Fact]
    public void AUnitThatDiedAsleepStaysDownWhenTheBattleWakesEveryone()
    {
        var enemy = battle.Place("angry_rage", 0, 0);
        enemy.Life().HP = 0;
        battle.Wait(0.5);
        // The pose is taken after half a second, when the fall to the ground has had time to
        // start, and must be the same after the wake-up call.
        var pose = enemy.Object.Require<Animator>().StateName;

        battle.World.entities.testAwakeAllUnit();
        battle.Wait(1);

        Assert.Equal((State.Sleep, pose), (enemy.State(), enemy.Object.Require<Animator>().StateName));
    }

    [Fact]
    public void APathDrawnForASleeperIsWalkedOnWaking()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Wait(1);
        // The unit is put to sleep for two seconds, and WalkTo returns false while it sleeps. The
        // path is kept all the same.
        hero.Brain().SetSleep(2);

        Assert.False(hero.WalkTo(battle.Tile(2, 0)));

        // Two seconds of sleep and the walk over two tiles add up to the range.
        Assert.InRange(battle.WaitUntil(() => hero.Tile == battle.Tile(2, 0)), 2.5, 3);
    }

    /// <summary>A unit sent to sleep as it chases an ordered enemy wakes with nobody in mind, and stays where it slept.</summary>
    [Fact]
    public void AUnitPutToSleepInAChaseWakesWithoutItsOrder()
    {
        var (hero, enemy) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Place("angry_rage", -3, 3));
        battle.Wait(1.5);
        Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
        battle.WaitUntil(() => hero.State() == State.Move);

        hero.Brain().SetSleep(1);
        // This runs well past the single second of sleep, long enough for a kept order to move the
        // unit off its tile.
        battle.Wait(2.5);

        Assert.Equal((State.Idle, null), (hero.State(), hero.Brain().forceTarget));
        Assert.Same(battle.Tile(0, 0), hero.Tile);
    }

    [Fact]
    public void AnAttackOrderToASleeperIsRefusedAndWipesItsDrawnPath()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        var enemy = battle.Place("angry_rage", -3, 0);
        battle.Wait(1);
        hero.Brain().SetSleep(2);
        // The path is drawn and kept although the sleeper does not set off; this is what the
        // refused attack order has to wipe.
        hero.WalkTo(battle.Tile(2, 0));

        Assert.False(hero.Brain().SetCommandTarget(enemy.uid));
        // A path left over would be walked once the two seconds of sleep are over, as the wait
        // reaches beyond them.
        battle.Wait(3);

        Assert.Same(battle.Tile(0, 0), hero.Tile);
    }

    [Fact]
    public void AFallingUnitRefusesOrders()
    {
        var (hero, enemy) = (battle.Place("calm_hope", 0, -2).Awake(), battle.Place("angry_doubt", 0, -1));
        // Past the waking cheer, which would keep a tap's cheer from starting anyway.
        battle.Wait(1.5);
        hero.Legs().SetPlop(battle.Tile(0, -3));
        battle.WaitUntil(() => hero.State() == State.Drop);

        // Both orders must return false. The walk is tried only after the attack order has been
        // refused, because a true on the left ends the expression.
        Assert.False(hero.Brain().SetCommandTarget(enemy.uid) || hero.WalkTo(battle.Tile(1, -2)));
        hero.Brain().SetSpecialAttack();
        hero.Brain().OnYeah();
        battle.Wait(0.1);

        // Neither the special attack nor the tap may change the state or bring out the unit's
        // voice.
        Assert.Equal((State.Drop, false), (hero.State(), Heard(Voice("bowTarget"))));
    }

    [Fact]
    public void AWalkOrderWithNoWayDrawnIsRefusedWithoutACall()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        // The waking call is the same sound that an accepted walk order would give, so it has to
        // be over before silence can be checked.
        battle.WaitUntil(() => !Heard(Voice("swordMove")));

        // SetCommandMove sets off along the path already drawn; with none there it has nowhere to
        // go and returns false.
        Assert.False(hero.Brain().SetCommandMove());
        Assert.Equal(State.Idle, hero.State());
        battle.Wait(0.1);

        Assert.False(Heard(Voice("swordMove")));
    }

    /// <summary>
    /// A unit pushed off asleep lets go of the way that it kept for waking; one given a way as it drops in over the landing
    /// refuses it. Either comes round where it landed and stays there.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallingUnitDropsTheWayItKeptAsleepAndWalksNoneGivenInTheFall(bool asleep)
    {
        var hero = battle.Place("calm_courage", 0, -2).Awake();
        var (path, goal, landing) = (hero.Object.Require<EntityPathDrawing>(), battle.Tile(3, -2), battle.Tile(0, 3));
        battle.Wait(1.5);
        if (asleep)
        {
            hero.Brain().SetSleep(0);
            // Refused for now but kept for waking, so there is a path to lose when the unit falls.
            Assert.False(hero.WalkTo(goal));
        }

        hero.Legs().SetPlop(battle.Tile(0, -3));
        battle.WaitUntil(() => hero.State() == State.Drop);
        // The path is empty as soon as the drop begins, in both cases.
        Assert.True(path.IsEmpty());
        battle.WaitUntil(() => hero.Tile == landing);
        // WalkTo is called only in the awake case, because the left side ends the expression
        // otherwise. The unit already counts as on the landing tile while it is still dropping.
        Assert.False(!asleep && hero.WalkTo(goal));

        battle.WaitUntil(() => hero.State() == State.Idle, seconds: 8);
        // Time enough for a path that survived to show, by taking the unit off the landing.
        battle.Wait(1.5);

        Assert.Equal((State.Idle, landing, true), (hero.State(), hero.Tile, path.IsEmpty()));
    }

    [Fact]
    public void AWinnerStopsTurnsToTheCameraAndCallsOutTwice()
    {
        var hero = battle.Place("calm_courage", -3, 0).Awake();
        hero.WalkTo(battle.Tile(3, 0));
        battle.Wait(0.5);

        hero.Victory();
        // The path must be gone at once, without a step of the clock.
        Assert.True(hero.Object.Require<EntityPathDrawing>().IsEmpty());
        // The ear listens for two seconds, which is the span in which the two calls must start.
        var (end, ear) = (Clock.Now + 2, new Ear(Voice("swordTarget")));
        battle.WaitUntil(() =>
        {
            ear.Listen();
            return Clock.Now >= end;
        });

        var toCamera = (battle.World.rtsCamera.Transform.Position - hero.Transform.Position) with { Y = 0 };
        Assert.Equal((State.Sleep, "Victory", 2), (hero.State(), hero.Object.Require<Animator>().StateName, ear.Onsets));
        // The cosine of two unit vectors may come out slightly above 1 through rounding, hence the
        // upper limit.
        Assert.InRange(Vector3.Dot(toCamera.Normalized(), hero.Transform.Forward), 0.99f, 1.01f);
    }

    [Fact]
    public void ASplashHurtsOnlyEnemiesAndHealingStopsAtFullHealth()
    {
        var hero = battle.Place("calm_courage", 0, 0);
        // The list holds the striker itself, a neutral unit and two enemies, so each kind of unit
        // that the splash has to tell apart is there.
        Entity[] units = [hero, battle.Place("neutral_totem", 1, 0), battle.Place("angry_rage", 2, 0), battle.Place("angry_rage", 3, 0)];

        // The result is the damage dealt in all: two enemies at 10 each.
        Assert.Equal(20, EntityAttack.AttackSplash(hero, units, 10));
        // Healing is passed as a negative amount. The enemies go from 10 wounds to 6, while the
        // other two have none and must not rise above full health.
        EntityAttack.HealSplash(hero, units, -4);

        Assert.Equal([0, 0, 6, 6], units.Select(unit => unit.Wounds()));
    }

    [Theory]
    [InlineData("calm_courage")]
    [InlineData("calm_hope")]
    public void NormalBlowsFollowTheTablesTimes(string name)
    {
        var (hero, enemy) = (battle.Place(name, 0, 0).Awake(), battle.Place("angry_rage", 1, 0));
        battle.WaitUntil(() => hero.State() == State.Attack);

        // The first blow lands attackLaunchTime after the attack begins. The next wait starts from
        // that blow, so it measures a whole cycle of attackSpeed.
        Assert.Equal(hero.description.attackLaunchTime, battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 1), 0.001);
        Assert.Equal(hero.description.attackSpeed, battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 2), 0.001);
        Assert.Equal(2 * hero.description.attackDamage, enemy.Wounds());
    }

    /// <summary>A target lost between blows leaves nothing of its cycle to the next: the swing comes at once, the blow on time.</summary>
    [Fact]
    public void ANewTargetIsStruckFromAFreshWindUp()
    {
        var (hero, first) = (battle.Place("calm_courage", 0, 0).Awake(), battle.Place("angry_rage", 1, 0));
        battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 1);
        // The target dies just after a blow, with most of the cycle still to run. That remainder
        // must not delay the strike on the next target.
        battle.Wait(0.1);
        first.Life().HP = 0;
        battle.WaitUntil(() => hero.State() != State.Attack);
        battle.Place("angry_rage", -1, 0);
        battle.WaitUntil(() => hero.State() == State.Attack);

        // NaN stands for no swing heard yet, and it would fail the range check if none came.
        var (swing, start, swungAfter) = (new Ear("SFX/sfx_normalAtk_sword"), Clock.Now, double.NaN);
        var landedAfter = battle.WaitUntil(() =>
        {
            swing.Listen();
            // Only the first onset is recorded; later steps keep the value.
            swungAfter = swing.Onsets == 1 && double.IsNaN(swungAfter) ? Clock.Now - start : swungAfter;
            return battle.Count(ATTACK_MINE) == 2;
        });

        Assert.InRange(swungAfter, 0, 0.05);
        Assert.Equal(hero.description.attackLaunchTime, landedAfter, 0.001);
    }

    /// <summary>
    /// Each row gives the unit, the sound of its weapon and the number of arrows for one blow.
    /// </summary>
    public static TheoryData<string, string, int> Weapons => new()
    {
        { "calm_courage", "SFX/sfx_normalAtk_sword", 0 },
        { "calm_patience", "SFX/sfx_normalAtk_stick", 0 },
        { "calm_hope", "SFX/sfx_normalAtk_bow", 1 },
    };

    /// <summary>Over two blows: each is heard once, as its weapon sounds, and lands once; a bow looses one arrow for each.</summary>
    [Theory]
    [MemberData(nameof(Weapons))]
    public void EachBlowSoundsItsWeaponOnceAndABowLoosesOneArrow(string name, string sound, int arrowsABlow)
    {
        var hero = battle.Place(name, 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);
        battle.WaitUntil(() => hero.State() == State.Attack);

        // The window closes 0.1 seconds before the third swing is due, so it takes in two whole
        // blows and nothing of the next.
        var (end, swings, hits) = (Clock.Now + (2 * hero.description.attackSpeed) - 0.1, new Ear(sound), new Ear(Hits));
        // An arrow is met again on each step of its flight, and the set counts it once.
        HashSet<EffectShot> arrows = [];
        battle.WaitUntil(() =>
        {
            swings.Listen();
            hits.Listen();
            arrows.UnionWith(Stage.Current.Roots.SelectMany(root => root.GetAllBelow<EffectShot>()));
            return Clock.Now >= end;
        });

        Assert.Equal((2, 2, 2 * arrowsABlow), (swings.Onsets, hits.Onsets, arrows.Count));
    }

    /// <summary>As a bow's blow lands its arrow is still on the way, for the damage does not wait for it; the victim flashes white.</summary>
    [Fact]
    public void AsABowsBlowLandsItsArrowIsInTheAirAndTheVictimFlashes()
    {
        battle.Place("calm_hope", 0, 0).Awake();
        var enemy = battle.Place("angry_rage", 2, 0);

        battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 1);

        // The wait ends in the step that counts the blow, so the arrow is looked for at the very
        // moment of the damage.
        var arrow = Assert.Single(Stage.Current.Roots.SelectMany(root => root.GetAllBelow<EffectShot>()));
        Assert.True(Vector3.Distance(EffectShot.AimAt(enemy), arrow.Transform.Position) > 0.1f);
        Assert.All(enemy.Object.Child("character_01")!.GetAllBelow<Model>(), part => Assert.Equal(Color.White, part.Tint));
    }

    [Fact]
    public void AUnitCarriesTheWeaponsOfItsTable()
    {
        // A shield and a sword, a staff alone, a bow alone.
        Entity[] units = [battle.Place("calm_courage", 0, 0), battle.Place("calm_patience", 1, 0), battle.Place("calm_hope", 2, 0)];
        var hands = units.SelectMany(unit => new[]
        {
            (unit.description.strLHWeaponTemplate, unit.Object.Find(EntityAttack.LeftHand)!),
            (unit.description.strRHWeaponTemplate, unit.Object.Find(EntityAttack.RightHand)!),
        }).ToArray();

        // At least one hand must be meant to be empty, or the next check would say nothing about
        // units without a weapon there.
        Assert.Contains(hands, hand => hand.Item1 == Description.NoWeapon);
        Assert.All(hands, hand => Assert.Equal(hand.Item1 != Description.NoWeapon, hand.Item2.Children.Any()));
    }

    [Fact]
    public void AStrikerSwingsAtItsTargetAndTurnsToFaceIt()
    {
        // Away from the field's centre, so that the turn is measured from the striker's own tile.
        var (hero, enemy) = (battle.Place("calm_courage", 1, 0).Awake(), battle.Place("angry_rage", 0, 0));
        var toEnemy = ((enemy.Transform.Position - hero.Transform.Position) with { Y = 0 }).Normalized();
        // A cosine below 0.5 puts the enemy more than 60 degrees off the striker's front, so there
        // is a turn to make.
        Assert.True(Vector3.Dot(toEnemy, hero.Transform.Forward) < 0.5f);

        // It comes round over some steps, not at once.
        battle.WaitUntil(() => hero.State() == State.Attack);
        battle.Wait(0.05);
        Assert.True(Vector3.Dot(toEnemy, hero.Transform.Forward) < 0.9f);
        battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 2);

        Assert.Equal("Attack", hero.Object.Require<Animator>().StateName);
        // After two blows the striker must face its target almost exactly; the limit above 1
        // allows for rounding.
        Assert.InRange(Vector3.Dot(toEnemy, hero.Transform.Forward), 0.99f, 1.01f);
    }

    /// <summary>
    /// The archer stands at x = -1. The weak enemy is three tiles away at x = 2 and is preferred
    /// for its health; at x = 3 it is four away, and the nearer one is taken.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TacticsWeighTwoEnemiesOnlyWhenBothAreWithinSight(int weakX, bool weakChosen)
    {
        var archer = battle.Place("calm_hope", -1, 0);
        var (near, weak) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", weakX, 0));
        weak.Life().HP = 1;

        // A negative distance takes in every enemy, so that the one beyond sight is among the candidates.
        Assert.Same(weakChosen ? weak : near, FindNearestTarget(archer, -1, 0, true, Tactics.WeakFirst));
    }

    [Fact]
    public void AHeldUnitStillStrikesAnEnemyWithinReach()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_doubt", 1, 0);

        // Holding stops the chase but not the blow: the enemy is on the next tile, so no step is
        // needed.
        hero.Brain().OnSelect(true);

        battle.WaitUntil(() => battle.Count(ATTACK_MINE) > 0, seconds: 3);
    }

    [Fact]
    public void AUnitLeftIdleForFourSecondsShowsItsIdleMark()
    {
        var hud = battle.Place("calm_courage", 0, 0).Awake().Object.Require<EntityHUD>();

        // The looks at 3.6 and 4.6 seconds after waking lie on either side of the four seconds.
        battle.Wait(3.6);
        Assert.False(hud.EnableIdleState);

        battle.Wait(1);
        Assert.True(hud.EnableIdleState);
    }

    [Fact]
    public void AnAttackerLetsGoOfATargetThatFalls()
    {
        var (archer, enemy) = (battle.Place("calm_hope", 0, -1).Awake(), battle.Place("angry_rage", 0, -2));
        battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 1);
        Assert.Equal(State.Attack, archer.State());

        // Just before the next blow, which would land in the fall.
        battle.Wait(archer.description.attackSpeed - 0.2);
        enemy.Legs().SetPlop(battle.Tile(0, -3));
        // Two waits are needed: the drop has not begun yet when the enemy is sent off, so waiting
        // for its end alone would finish at once.
        battle.WaitUntil(() => enemy.Legs().IsDrop);
        battle.WaitUntil(() => !enemy.Legs().IsDrop);

        // The second blow fell due during the fall and must not have been counted.
        Assert.Equal(1, battle.Count(ATTACK_MINE));
    }

    [Fact]
    public void AnAttackerHoldsItsBlowOnceItsTargetsTileIsPunched()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);
        battle.WaitUntil(() => battle.Count(ATTACK_MINE) == 1);

        // The target keeps its footing for a moment, in which the next blow would land.
        battle.Wait(hero.description.attackSpeed - 0.2);
        battle.Tile(1, 0).OnPunching();
        // Ending 0.1 seconds short of the delay keeps the target on its feet throughout, so the
        // missing blow is owed to the punched tile and not to a fall.
        battle.Wait(Cell.PunchedUnitStopDelay - 0.1);

        Assert.Equal(1, battle.Count(ATTACK_MINE));
    }
}
