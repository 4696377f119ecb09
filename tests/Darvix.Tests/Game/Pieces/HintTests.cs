/*
 * Checks when a pin over a cell goes away and that its bubble does not hide what it points at. The
 * first test lets a bot play a real map until a pin stands over an enemy; the others draw a small
 * map and set the pin themselves through Pin. Whether a pin still stands is read from its scale,
 * which is 1 when shown and shrinks to 0.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.Tests.Game.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.Pieces;

/// <summary>The hints of the lessons, over the real first battles.</summary>
public sealed class HintTests
{
    /// <summary>
    /// The list holds other props too, so only those with a pin message are taken; each read
    /// searches it afresh.
    /// </summary>
    private static List<Entity> Pins => Instance.worldManager.entities.getListActionPropIgnores.FindAll(prop => prop.comEntityPinMessage is not null);

    [Fact]
    public void APinOverAnEnemyGoesAsSoonAsThatEnemyDies()
    {
        using var battle = Battle.Loaded("galaxy_01");
        battle.Game.BeforeStep = new Bot().Step;
        battle.World.director.SetStart();
        Entity? enemy = null;
        // Leaves the matching unit in enemy for the steps below. A unit of the player's own on the
        // cell does not count.
        battle.WaitUntil(() => Pins.Any(pin => battle.World.entities.TryGetEntityUnitOnCell(out enemy, pin.Tile, pin) && !enemy.IsMine()), 60);
        // The bot stops here, so that the enemy dies by the next lines and not by its play.
        battle.Game.BeforeStep = null;
        var pin = Pins.Single(pin => pin.Tile == enemy!.Tile).comEntityPinMessage!;
        Assert.Equal("pin_attack", pin.Message);

        enemy!.comLife!.HP = 0;
        battle.Wait(0.5);
        Assert.True(pin.UIObject.Transform.LocalScale.X < 0.05f, $"The pin still stands at {pin.UIObject.Transform.LocalScale.X} of its size.");
    }

    /// <summary>
    /// The pin is the same in both cases; only the side of the unit that dies decides whether it
    /// goes.
    /// </summary>
    [Theory]
    [InlineData("angry_doubt", true)]
    [InlineData("calm_courage", false)]
    public void APinGoesWithTheEnemyOnItsCellButOutlivesOneOfTheSquad(string unit, bool goes)
    {
        using var battle = Battle.Loaded(new Sketch().Wave());
        var standing = battle.Place(unit, 0, 0);
        var pin = Pin(battle, standing.Tile, "pin_attack");
        battle.Wait(1);

        standing.comLife!.HP = 0;
        battle.Wait(1);

        Assert.Equal(goes ? 0 : 1, pin.UIObject.Transform.LocalScale.X, 0.05);
    }

    /// <param name="notches">Turns of the wheel over the field after the battle camera has come to rest: 0 keeps its preset.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-3)]
    public void APinsBubbleLeavesTheEnemyOnItsCellInSight(float notches)
    {
        using var battle = Battle.Loaded(new Sketch().Wave());
        var enemy = battle.Place("angry_doubt", -1, 1);
        var pin = Pin(battle, enemy.Tile, "pin_attack");
        battle.Game.Wheel(new(360, 900), notches);
        battle.Wait(2);

        var camera = battle.World.rtsCamera.compCamera;
        // Taken once, after the camera has come to rest. Background and tail are measured apart,
        // because one box around both would also cover the free space beside the tail.
        var bubble = ((string[])["Background", "tail"]).Select(part => WidgetTree.ScreenBoundsOf(pin.UIObject.Child(part).Widget!)).ToList();
        // Sampled points from near the feet to above the head, each projected to the screen, stand
        // for the enemy's figure.
        foreach (var height in (float[])[0.25f, 0.5f, 0.75f, 1, 1.25f])
        {
            var point = camera.WorldToScreen(enemy.Tile.Transform.Position + (Vector3.UnitY * height));
            Assert.False(bubble.Any(part => part.Contains(point)), $"The bubble hides the enemy {height} above its feet.");
        }

        // And the tail still points down at it.
        var tip = bubble[1];
        // Only the horizontal place is checked: the enemy's feet must lie within the width of the
        // tail.
        Assert.InRange(camera.WorldToScreen(enemy.Tile.Transform.Position).X, tip.Min.X, tip.Max.X);
    }

    [Fact]
    public void APinOverAHoleStaysForItsWaveAfterAnEnemyFallsIn()
    {
        using var battle = Battle.Loaded(new Sketch().Tile(Hole, 1, 0).Spawner(Grumble, 3, 0).Wave());
        battle.World.director.SetStart();
        var pin = Pin(battle, battle.Tile(1, 0), "pin_hole");
        battle.Wait(2);

        var fallen = battle.Place("angry_doubt", 1, 0);
        // Leaving the unit list is the sign that the enemy has fallen, here without its life being
        // set to 0.
        battle.WaitUntil(() => !battle.World.entities.getListUnits.Contains(fallen));
        battle.Wait(1);

        // The director is checked first, because the pin is promised to stay only for its own
        // wave.
        Assert.False(battle.World.director.IsTriggerd);
        Assert.Equal(1, pin.UIObject.Transform.LocalScale.X, 0.01);
    }

    /// <summary>
    /// Puts a pin on the cell directly, without a spawner, and sets its text afterwards.
    /// </summary>
    private static EntityPinMessage Pin(Battle battle, Darvix.World.Cell cell, string text)
    {
        var pin = battle.World.entities.CreateActionPropIgnore(Instance.descriptionManager.GetByName(ActionNames.PinMessage), cell)!;
        pin.comEntityPinMessage!.Message = text;
        return pin.comEntityPinMessage;
    }
}
