/*
 * Measures what costume buffs do to a unit's health, attacks, crash and fall losses and speed,
 * once for a unit of the player's and once for an opponent's. A single battle carries all the
 * measurements, so their order counts: health is compared before any blow is waited for, and later
 * losses are taken as differences.
 */
using Darvix.Data;
using Darvix.Dev.Battles;
using Darvix.Engine.Core;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.World.Director.Buff.Type;

namespace Darvix.Tests.Game.Pieces.Units;

public sealed class CostumeBuffTests
{
    [Theory]
    [InlineData("calm_courage", "angry_rage")]
    [InlineData("angry_rage", "calm_courage")]
    public void BuffsHelpOnlyThePlayersUnits(string name, string opponent)
    {
        using var battle = Battle.Loaded(new Sketch(0));
        WorldManager.WorldSerializeInfo map = new Sketch().Tile(Wall, -1, 0).Tile(Hole, 0, -3).Tile(Landing, 0, 3);
        var everything = Instance.descriptionManager.getItemList.Select(item => new Vantrel.Costume.Item { id = item.id, value = 1 });
        map.additional = new() { buffCostume = [.. everything] };
        battle.World.Deserialize(map, isSkyOn: true);
        battle.Wait(3);
        var (unit, victim) = (battle.Place(name, 0, 0).Awake(), battle.Place(opponent, 1, 0));
        var (row, life) = (unit.description, unit.Life());
        // Turns a percentage into a fraction: a buff of 20 gives 0.2, hence a factor of 1.2 on
        // damage dealt and 0.8 on damage taken. For an opponent's unit it is 0, so the plain table
        // value is expected.
        float Share(Director.Buff.Type buff) => unit.IsMine() ? battle.World.director.getBuff.Get(buff) / 100 : 0;
        // With a buff at zero, both cases would expect the same figure and the comparison would
        // prove nothing.
        Assert.All(Enum.GetValues<Director.Buff.Type>(), buff => Assert.True(battle.World.director.getBuff.Get(buff) > 0, $"no {buff}"));

        Assert.Equal(row.maxHP * (1 + Share(HealthPoint)), life.HP, 0.01);
        Assert.Equal(row.attackDamage * (1 + Share(NormalAttack)), Loss(victim, () => { }), 0.01);
        Assert.Equal(row.specialAttackDamage * (1 + Share(StrongAttack)), Loss(victim, unit.Brain().SetSpecialAttack), 0.01);
        Assert.Equal(Row(-1, 0).knockbackDagame * (1 - Share(CrashDamage)), Loss(unit, () => unit.Legs().Knockback(-Vector3.UnitX)), 0.01);
        Assert.Equal(Row(0, 3).droppedDamage * (1 - Share(DropDamage)), Loss(unit, () => unit.Legs().SetPlop(battle.Tile(0, -3))), 0.01);
        Assert.Equal(row.moveSpeed * (1 + Share(MoveSpeed)), Pace(battle.Place(name, -3, 2)), 0.001);

        // Speed comes from the distance covered in one step, taken after 0.1 s so that the walk is
        // already under way.
        double Pace(Entity walker)
        {
            walker.Legs().SetDestination(battle.Tile(1, 2));
            battle.Wait(0.1);
            var start = walker.Transform.Position;
            battle.Game.Step();
            return Vector3.Distance(start, walker.Transform.Position) / Clock.DeltaTime;
        }

        Description Row(int x, int z) => battle.Tile(x, z).getCellEntity!.description;

        // Returns the first increase in wounds after the cause has run. An empty cause just waits
        // for the next ordinary blow.
        float Loss(Entity hurt, Action cause)
        {
            var before = hurt.Wounds();
            cause();
            battle.WaitUntil(() => hurt.Wounds() > before);
            return hurt.Wounds() - before;
        }
    }
}
