using Darvix.Dev.Battles;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using static Darvix.Pieces.EntityAI;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Stats.STATS_INGAME;

namespace Darvix.Tests.Game.Pieces.Units;

public sealed class SpecialAttackTests : IDisposable
{
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Landing, 0, 3));

    public void Dispose() => battle.Dispose();

    [Fact]
    public void AnOrderedBlowFallsAfterTheChargeAndPushesItsVictimBack()
    {
        var (hero, enemy) = (battle.Place("calm_courage", -3, 0).Awake(), battle.Place("angry_rage", 1, 0));
        var coolDown = enemy.Object.Require<EntityAttack>().getSpecialAttack;
        battle.Wait(enemy.description.specialAttackCoolTime + 1);

        Assert.True(hero.Brain().SetCommandTarget(enemy.uid));
        battle.WaitUntil(() => hero.State() == State.SpecialAttack);

        Assert.Equal(1.1, battle.WaitUntil(() => battle.Count(SPATTACK_MINE) == 1), 0.001);
        Assert.Equal(hero.description.specialAttackDamage, enemy.Wounds());
        Assert.Equal(-hero.description.specialAttackCoolTimeDamage, coolDown.GetRemainedCoolTime(), 0.001);
        Assert.Equal(0.9, battle.WaitUntil(() => hero.State() == State.Idle), 0.001);
        Assert.Same(battle.Tile(2, 0), enemy.Tile);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnUnorderedBlowFindsAnotherVictimWhenItsOwnHasGone(bool ordered)
    {
        var archer = battle.Place("calm_hope", -1, 0).Awake();
        var (first, near, far) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", -1, 2), battle.Place("angry_rage", 2, -3));
        battle.WaitUntil(() => archer.State() == State.Attack);
        archer.Brain().SetForceTarget(ordered ? first : null);
        archer.Brain().SetSpecialAttack();

        first.Legs().SetPlop(battle.Tile(3, 0));
        battle.Wait(1.5);

        Assert.Equal((0, 0, ordered ? 0 : archer.description.specialAttackDamage), (first.Wounds(), near.Wounds(), far.Wounds()));
    }

    [Fact]
    public void AnEnemyFollowsANormalBlowWithItsSpecialOnceItsCoolDownIsOver()
    {
        battle.Place("calm_courage", 0, 0);
        var enemy = battle.Place("angry_grumble", 1, 0).Awake();
        var row = enemy.description;

        var waited = battle.WaitUntil(() => enemy.State() == State.SpecialAttack);

        Assert.InRange(waited, row.specialAttackCoolTime - 0.1, row.specialAttackCoolTime + row.attackSpeed);
    }

    [Fact]
    public void EachSpecialHitOnABossCallsInOneSupporterUpToItsLimit()
    {
        var (archer, boss) = (battle.Place("calm_hope", -1, 0).Awake(), battle.Place("trauma_a_001", 0, 0));
        for (var hits = 1; hits <= boss.description.countMaxSupporter + 1; hits++)
        {
            archer.Brain().SetCommandTarget(boss.uid);
            battle.Wait(2.05);
            boss.Legs().SetPlop(battle.Tile(0, 0));

            Assert.Equal(Math.Min(hits, boss.description.countMaxSupporter), battle.World.entities.GetLiveSupporters().Count);
        }
    }

    [Theory]
    [InlineData(0.7f, new[] { 3 })]
    [InlineData(0.35f, new[] { 3, 6 })]
    [InlineData(0.34f, new[] { 1, 3, 6 })]
    public void ThePunchingBossLearnsPatternsAsItWeakens(float health, int[] tileCounts)
    {
        battle.Place("calm_hope", 3, 0);
        var boss = battle.Place("trauma_b_001", 0, 0).Awake();
        boss.Life().HPNormalized = health + 0.0001f;
        SortedSet<int> seen = [];

        for (var i = 0; i < 40; i++)
        {
            boss.Brain().SetForceIdle();
            boss.Brain().SetSpecialAttack();
            seen.Add(boss.Brain().ThreatenedCells.Count);
        }

        Assert.Equal(tileCounts, seen);
    }

    [Fact]
    public void ASupporterThatComesDownOnAPunchedTileFallsThrough()
    {
        battle.Tile(0, 0).OnPunching();
        var supporter = battle.Place("supporter_a_001", 0, 0);

        battle.WaitUntil(() => supporter.Tile == battle.Tile(0, 3), seconds: 2);
    }

    [Fact]
    public void AUnitLeftOnAMarkedTileFallsHalfASecondAfterThePunch()
    {
        var boss = battle.Place("trauma_b_001", 0, 0).Awake();
        boss.SetDirection(Vector3.UnitX);
        var hero = battle.Place("calm_courage", 1, 0);

        boss.Brain().SetSpecialAttack();

        Assert.Equal(1.6, battle.WaitUntil(() => hero.State() == State.Drop), 0.04);
    }

    [Fact]
    public void OnlyEnemiesReleaseTheirSpecialByThemselves()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);

        battle.Wait(3 * hero.description.specialAttackCoolTime);

        Assert.Equal(0, battle.Count(SPATTACK_MINE));
        Assert.True(battle.Count(ATTACK_MINE) > 2);
    }

    [Fact]
    public void ASleepingUnitIgnoresTheCallForItsSpecial()
    {
        var hero = battle.Place("calm_courage", 0, 0).Awake();
        battle.Place("angry_rage", 1, 0);
        hero.Brain().SetSleep(0);

        hero.Brain().SetSpecialAttack();
        battle.Wait(2);

        Assert.Equal((State.Sleep, 0), (hero.State(), battle.Count(SPATTACK_MINE)));
    }

    [Fact]
    public void AnAttackOrderDuringTheUnitsOwnSpecialChangesNothing()
    {
        var archer = battle.Place("calm_hope", -1, 0).Awake();
        var (first, other) = (battle.Place("angry_rage", 0, 0), battle.Place("angry_rage", -1, 2));
        Assert.True(archer.Brain().SetCommandTarget(first.uid));

        Assert.False(archer.Brain().SetCommandTarget(other.uid));
        battle.Wait(1.5);

        Assert.Equal((State.SpecialAttack, 0), (archer.State(), other.Wounds()));
        Assert.Equal(archer.description.specialAttackDamage, first.Wounds());
    }
}
