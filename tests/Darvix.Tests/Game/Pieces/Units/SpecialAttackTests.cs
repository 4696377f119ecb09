/*
 * Plays out special attacks in a small battle and checks their timing, victims, damage, pushes,
 * sounds and cool-downs. A test places units on tiles, wakes those that are to act, and sets off a
 * special either by an attack order through SetCommandTarget or by a direct SetSpecialAttack;
 * several tests turn on the difference. It then moves time on with Wait or WaitUntil and reads
 * states, wounds and sound counts. Two bosses are covered as well: one calls in supporters when
 * hit, the other marks tiles and punches them out. xUnit builds the class anew for each case, so
 * each has its own battle.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Darvix.World;
using static Darvix.Pieces.EntityAI;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.Tests.Game.World.Sounds;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.Pieces.Units;

public sealed class SpecialAttackTests : IDisposable
{
    /// <summary>Between the blow and the end of the attack.</summary>
    private const double AfterTheBlow = (TIME_SHOT_SPECIAL_ATTACK + TIME_END_SPECIAL_ATTACK) / 2;

    /// <summary>Enough health below a threshold to count as below it once health is rounded to whole points.</summary>
    private const float Below = 0.01f;

    /// <summary>
    /// The Landing tile at (0, 3) is where a unit that falls through a punched tile comes down.
    /// </summary>
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Landing, 0, 3));

    public void Dispose() => battle.Dispose();

    [Fact]
    public void AnOrderedBlowFallsAfterTheChargeAndPushesItsVictimBack()
    {
        var (hero, enemy) = (battle.Place("calm_courage", -3, 0).Awake(), battle.Place("angry_rage", 1, 0));
        var coolDown = enemy.Object.Require<EntityAttack>().getSpecialAttack;
        // The wait lets the enemy's cool-down run out, so it counts as 0 when the blow lands. What
        // remains afterwards is then exactly the hero's cool-time damage with its sign turned.
        battle.Wait(enemy.description.specialAttackCoolTime + 1);

        Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
        battle.WaitUntil(() => hero.State() == State.SpecialAttack);

        // WaitUntil gives back the seconds it waited, so this measures from the start of the
        // attack to the blow, and the later call from the blow to the end.
        Assert.Equal(TIME_SHOT_SPECIAL_ATTACK, battle.WaitUntil(() => battle.Count(SPATTACK_MINE) == 1), 0.001);
        Assert.Equal(hero.description.specialAttackDamage, enemy.Wounds());
        Assert.Equal(-hero.description.specialAttackCoolTimeDamage, coolDown.GetRemainedCoolTime(), 0.001);
        Assert.Equal(TIME_END_SPECIAL_ATTACK - TIME_SHOT_SPECIAL_ATTACK, battle.WaitUntil(() => hero.State() == State.Idle), 0.001);
        // The hero strikes from the lower side of the row, so the push carries the enemy one tile
        // on, from (1, 0) to (2, 0).
        Assert.Same(battle.Tile(2, 0), enemy.Tile);
    }

    /// <summary>The whole field rumbles at the blow, and the struck tile with a rumble of its own.</summary>
    [Fact]
    public void ASpecialHitShakesTheFieldAndTheStruckTileEachWithItsOwnRumble()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        // The tile is kept before the blow, because the push can leave the enemy standing on
        // another one.
        var tile = battle.Place("angry_rage", 1, 0).Tile;

        hero.Brain().SetSpecialAttack();
        battle.WaitUntil(() => battle.Count(SPATTACK_MINE) == 1);
        battle.Wait(0.05);

        // Two copies of the same sound must be playing at once, one for the field and one for the
        // struck tile.
        Assert.Equal(("Bounce", 2), (tile.Object.Find("cellAnimator")?.Get<Animator>()?.StateName, Playing("SFX/sfx_terrainVibration")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyASpecialReleasedWithoutAnOrderShowsTheSightCircleAndOnlyUntilTheBlow(bool ordered)
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        var enemy = battle.Place("angry_rage", 1, 0);
        var hud = hero.Object.Require<EntityHUD>();

        if (ordered)
        {
            Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
        }
        else
        {
            hero.Brain().SetSpecialAttack();
        }

        battle.Wait(TIME_SHOT_SPECIAL_ATTACK / 2);
        Assert.Equal((State.SpecialAttack, !ordered), (hero.State(), hud.EnableAttackRange));

        // Half the charge has passed already. Waiting for the rest brings the time since the
        // release to AfterTheBlow, when the blow has fallen but the attack still runs.
        battle.Wait(AfterTheBlow - (TIME_SHOT_SPECIAL_ATTACK / 2));
        Assert.Equal((State.SpecialAttack, false), (hero.State(), hud.EnableAttackRange));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnUnorderedBlowFindsAnotherVictimWhenItsOwnHasGone(bool ordered)
    {
        var archer = battle.Place("calm_hope", -1, 0).Awake();
        var (first, near, far) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", -1, 2), battle.Place("angry_rage", 2, -3));
        // A normal attack shows that the archer has found a target, so the special starts with a
        // victim in both cases.
        battle.WaitUntil(() => archer.State() == State.Attack);
        archer.Brain().SetForceTarget(ordered ? first : null);
        archer.Brain().SetSpecialAttack();

        // The victim is moved away while the charge still runs, so it is gone by the time the blow
        // falls.
        first.Legs().SetPlop(battle.Tile(3, 0));
        battle.Wait(AfterTheBlow);

        // With an order the blow is lost and nobody is hurt. Without one it strikes the unit at
        // (2, -3) for the full damage and spares the one at (-1, 2).
        Assert.Equal((0, 0, ordered ? 0 : archer.description.specialAttackDamage), (first.Wounds(), near.Wounds(), far.Wounds()));
        if (!ordered)
        {
            // It turned to its new victim as the blow fell.
            var toFar = ((battle.Tile(2, -3).Transform.Position - archer.Transform.Position) with { Y = 0 }).Normalized();
            // Both vectors have length 1, so the dot product is the cosine of the angle between
            // them: 0.99 allows about 8 degrees, and 1.01 leaves room for rounding.
            Assert.InRange(Vector3.Dot(toFar, archer.Transform.Forward), 0.99f, 1.01f);
        }
    }

    [Fact]
    public void AnEnemyFollowsANormalBlowWithItsSpecialOnceItsCoolDownIsOver()
    {
        battle.Place("calm_courage", 0, 0);
        var enemy = battle.Place("angry_grumble", 1, 0).Awake();
        var row = enemy.description;

        var waited = battle.WaitUntil(() => enemy.State() == State.SpecialAttack);

        // The special follows a normal blow and does not come the instant the cool-down ends, so
        // it may be late by up to one attackSpeed.
        Assert.InRange(waited, row.specialAttackCoolTime - 0.1, row.specialAttackCoolTime + row.attackSpeed);
        // And the wait starts again.
        Assert.Equal(row.specialAttackCoolTime, enemy.Object.Require<EntityAttack>().getSpecialAttack.GetRemainedCoolTime(), 0.02);
    }

    /// <summary>
    /// A special hit takes seconds off its victim's cool-down, counting one that is over as 0, or adds them up to the whole cool
    /// time; the head-up gauge shows the share left. Times are shares of the victim's cool time.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25, -0.25, 0)]
    [InlineData(0.5, 0.25, 0.25, 25)]
    [InlineData(0.5, -0.25, 0.75, 75)]
    [InlineData(0.5, -1, 1, 100)]
    public void AHitMovesItsVictimsCoolDownWithinItsWholeLength(double waited, double taken, double left, int percent)
    {
        var enemy = battle.Place("angry_rage", 0, 0);
        var (coolDown, whole) = (enemy.Object.Require<EntityAttack>().getSpecialAttack, enemy.description.specialAttackCoolTime);
        // Setting the start back makes the cool-down look partly spent. In the second row half has
        // passed and a quarter is taken, which leaves 1 - 0.5 - 0.25 = 0.25, or 25 percent; in the
        // last, 0.5 + 1 is cut to 1.
        coolDown.executionTime = Clock.Now - (waited * whole);

        coolDown.Shorten((float)(taken * whole));

        Assert.Equal(left * whole, coolDown.GetRemainedCoolTime(), 0.001);
        Assert.Equal(percent, coolDown.GetRemainedCoolTimePercent());
    }

    [Fact]
    public void EachSpecialHitOnABossCallsInOneSupporterUpToItsLimit()
    {
        var (archer, boss) = (battle.Place("calm_hope", -1, 0).Awake(), battle.Place("trauma_a_001", 0, 0));
        // The loop makes one hit more than the limit, to show that the count then stays put: with
        // a limit of 2 it would read 1, 2, 2.
        for (var hits = 1; hits <= boss.description.countMaxSupporter + 1; hits++)
        {
            archer.Brain().SetCommandTarget(boss.uid);
            battle.Wait(TIME_END_SPECIAL_ATTACK + 0.05);
            // A hit can push its victim, so the boss is set back on its first tile before the next
            // order.
            boss.Legs().SetPlop(battle.Tile(0, 0));

            Assert.Equal(Math.Min(hits, boss.description.countMaxSupporter), battle.World.entities.GetLiveSupporters().Count);
        }
    }

    /// <summary>
    /// The rows come in pairs: a threshold itself still has the smaller number of patterns, and a
    /// little less health has one more.
    /// </summary>
    public static TheoryData<float, int> Weakening => new()
    {
        { SpecialCharge.HurtBelow, 1 },
        { SpecialCharge.HurtBelow - Below, 2 },
        { SpecialCharge.DesperateBelow, 2 },
        { SpecialCharge.DesperateBelow - Below, 3 },
    };

    [Theory]
    [MemberData(nameof(Weakening))]
    public void ThePunchingBossLearnsPatternsAsItWeakens(float health, int patterns)
    {
        battle.Place("calm_hope", 3, 0);
        var boss = battle.Place("trauma_b_001", 0, 0).Awake();
        // The small extra keeps a health set right on a threshold from slipping under it through
        // rounding. It is a hundredth of Below, so the lower rows stay below.
        boss.Life().HPNormalized = health + 0.0001f;
        // Here each pattern marks tiles of its own: every other neighbour, all six, and the one under the archer.
        var all = Enumerable.Range(1, 3).Select(pattern => battle.World.field.MakePunchingCell(boss, pattern).ToHashSet()).ToList();
        SortedSet<int> seen = [];

        // One release shows one pattern, so many are needed before each learnt pattern can be
        // expected to have turned up.
        for (var i = 0; i < 40; i++)
        {
            // Ending the special that is still charging lets the next call start a new one without
            // any time passing.
            boss.Brain().SetForceIdle();
            boss.Brain().SetSpecialAttack();
            // FindIndex gives -1 when the marked tiles fit no pattern. That adds a 0 to the set,
            // which makes the final comparison fail.
            seen.Add(1 + all.FindIndex(tiles => tiles.SetEquals(boss.Brain().ThreatenedCells)));
        }

        Assert.Equal(Enumerable.Range(1, patterns), seen);
    }

    /// <summary>Each threshold belongs to the healthier side, and full health to the first.</summary>
    [Theory]
    [InlineData(1f, 1, 1)]
    [InlineData(SpecialCharge.HurtBelow, 1, 2)]
    [InlineData(SpecialCharge.DesperateBelow, 2, 3)]
    public void ThePunchingPatternsChangeExactlyAtTheThresholds(float health, int patterns, int justBelow) =>
        Assert.Equal((patterns, justBelow), (SpecialCharge.PatternsAt(health), SpecialCharge.PatternsAt(MathF.BitDecrement(health))));

    [Fact]
    public void APunchingBossMarksAndPunchesOutTilesEachTimeAndThenIdles()
    {
        var boss = battle.Place("trauma_b_001", 0, 0).Awake();
        for (var round = 0; round < 2; round++)
        {
            boss.Brain().SetSpecialAttack();
            // The marks are copied now, because they are checked after the punch, when the brain
            // may hold others.
            var marked = boss.Brain().ThreatenedCells.ToList();
            Assert.NotEmpty(marked);

            battle.WaitUntil(() => boss.State() == State.Idle, seconds: TIME_END_SPECIAL_ATTACK + 0.1);
            Assert.All(marked, tile => Assert.True(tile.IsHole));
        }
    }

    [Fact]
    public void ASupporterThatComesDownOnAPunchedTileFallsThrough()
    {
        // The tile has to be punched before the supporter is placed, so that it meets a hole on
        // coming down.
        battle.Tile(0, 0).OnPunching();
        var supporter = battle.Place("supporter_a_001", 0, 0);

        battle.WaitUntil(() => supporter.Tile == battle.Tile(0, 3), seconds: 2);
    }

    [Fact]
    public void AUnitLeftOnAMarkedTileKeepsItsFootingForAMomentAfterThePunch()
    {
        var boss = battle.Place("trauma_b_001", 0, 0).Awake();
        // At full health the boss uses just the first pattern, every other neighbour. The facing
        // is fixed so that the hero's tile is among them.
        boss.SetDirection(Vector3.UnitX);
        var hero = battle.Place("calm_courage", 1, 0);

        boss.Brain().SetSpecialAttack();

        Assert.Equal(TIME_SHOT_SPECIAL_ATTACK + Cell.PunchedUnitStopDelay, battle.WaitUntil(() => hero.State() == State.Drop), 0.04);
    }

    [Fact]
    public void OnlyEnemiesReleaseTheirSpecialByThemselves()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);

        battle.Wait(3 * hero.description.specialAttackCoolTime);

        Assert.Equal(0, battle.Count(SPATTACK_MINE));
        // The normal blows prove that the hero was fighting throughout, without which the missing
        // special would mean nothing.
        Assert.True(battle.Count(ATTACK_MINE) > 2);
    }

    [Fact]
    public void ASleepingUnitIgnoresTheCallForItsSpecial()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);
        hero.Brain().SetSleep(0);

        hero.Brain().SetSpecialAttack();
        // This is as long as a whole special takes, so a blow would have been heard by now.
        battle.Wait(TIME_END_SPECIAL_ATTACK);

        Assert.Equal((State.Sleep, 0), (hero.State(), battle.Count(SPATTACK_MINE)));
    }

    [Fact]
    public void AnAttackOrderDuringTheUnitsOwnSpecialChangesNothing()
    {
        var archer = battle.Place("calm_hope", -1, 0).Awake();
        var (first, other) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", -1, 2));
        Assert.True(archer.Brain().SetCommandTarget(first.uid));

        // The first order has already started the special, so the second is refused and the blow
        // still goes to the first victim.
        Assert.False(archer.Brain().SetCommandTarget(other.uid));
        battle.Wait(AfterTheBlow);

        Assert.Equal((State.SpecialAttack, 0), (archer.State(), other.Wounds()));
        Assert.Equal(archer.description.specialAttackDamage, first.Wounds());
    }
}
