using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Pieces;
using Vantrel.Application;

namespace Darvix.Tests.Game.Pieces;

/// <summary>The hints of the lessons, over the real first battles.</summary>
public sealed class HintTests
{
    private static List<Entity> Pins => Instance.worldManager.entities.getListActionPropIgnores.FindAll(prop => prop.comEntityPinMessage is not null);

    [Fact]
    public void APinOverAnEnemyGoesAsSoonAsThatEnemyDies()
    {
        using var battle = Battle.Loaded("galaxy_01");
        battle.Game.BeforeStep = new Bot().Step;
        battle.World.director.SetStart();
        Entity? enemy = null;
        battle.WaitUntil(() => Pins.Any(pin => battle.World.entities.TryGetEntityUnitOnCell(out enemy, pin.Tile, pin) && !enemy.IsMine()), 60);
        battle.Game.BeforeStep = null;
        var pin = Pins.Single(pin => pin.Tile == enemy!.Tile).comEntityPinMessage!;
        Assert.Equal("pin_attack", pin.Message);

        enemy!.comLife!.HP = 0;
        battle.Wait(0.5);
        Assert.True(pin.UIObject.Transform.LocalScale.X < 0.05f, $"The pin still stands at {pin.UIObject.Transform.LocalScale.X} of its size.");
    }
}
