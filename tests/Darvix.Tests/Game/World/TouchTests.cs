using Darvix.Dev.Battles;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;
using Darvix.Pieces;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.World;

public sealed class TouchTests : IDisposable
{
    private static readonly Vector2 OpenSky = new(300, 1150);

    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Wall, 3, 0).Tile(Landing, 0, 3));
    private readonly Entity hero;

    public TouchTests()
    {
        hero = battle.Place("calm_courage", -2, 0);
        battle.World.director.SetStart();
        battle.Wait(2);
    }

    private static InputQueue Finger => Stage.Current.Input;

    private RTSCamera View => battle.World.rtsCamera;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void TappingAFreeTileSendsAUnitThere()
    {
        battle.Tap(battle.PointOf(battle.Tile(1, 1)));

        battle.WaitUntil(() => hero.CurrentCell == battle.Tile(1, 1));
    }

    [Fact]
    public void AUnitDraggedOntoAWallStopsBeforeIt()
    {
        battle.Drag(battle.PointOf(hero), battle.PointOf(battle.Tile(3, 0)));
        battle.Wait(5);

        Assert.Same(battle.Tile(2, 0), hero.CurrentCell);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemyOutOfSightIsAttackedWhenTappedOrDraggedOnto(bool tapped)
    {
        var enemy = battle.Place("angry_doubt", 2, 0);
        battle.Wait(3);
        Assert.Equal(1, enemy.comLife!.HPNormalized);

        battle.Drag(battle.PointOf(tapped ? enemy : hero), battle.PointOf(enemy));

        battle.WaitUntil(() => enemy.comLife.HPNormalized < 1);
    }

    [Fact]
    public void TappingAFightingUnitReleasesItsSpecialAttack()
    {
        battle.Place("angry_sulk", -1, 0);
        battle.Wait(6);

        battle.Tap(battle.PointOf(hero));

        battle.WaitUntil(() => battle.Count(Director.Stats.STATS_INGAME.SPATTACK_MINE) == 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitThatDiesUnderTheFingerIsGivenNoOrder(bool pressedOnUnit)
    {
        Finger.Press(pressedOnUnit ? battle.PointOf(hero) : battle.PointOf(battle.Tile(0, 0)));
        battle.Wait(0.1);
        hero.comLife!.HP = 0;
        battle.Wait(0.1);

        Finger.Release(battle.PointOf(battle.Tile(1, 1)));
        battle.Wait(0.2);

        Assert.Null(hero.comPathDrawing!.Destination);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewRisesFromAResetAfterAnOrderOrACancelledDrag(bool cancelled)
    {
        Finger.Press(battle.PointOf(hero));
        Finger.Move(battle.PointOf(battle.Tile(0, 0)));
        if (cancelled)
        {
            Finger.Cancel();
        }
        else
        {
            Finger.Release(battle.PointOf(battle.Tile(0, 0)));
        }

        battle.Wait(0.2);
        View.ResetCamera(RTSCamera.TYPE.INGAME);
        battle.Wait(3);

        Assert.Equal(44, Elevation(), 0.1);
        Assert.Same(battle.Tile(cancelled ? -2 : 0, 0), hero.CurrentCell);
        Assert.False(hero.comPathDrawing!.objFlag is { Active: true });
    }

    [Fact]
    public void ADragOffTheIslandTurnsTheViewByItsWholeLengthAtEachMove()
    {
        var before = Bearing();
        Finger.Press(OpenSky);
        foreach (var pixels in new[] { 3, 100, 200, 300 })
        {
            Finger.Move(OpenSky + new Vector2(pixels, 0));
            battle.Wait(0.5);
        }

        Finger.Release(OpenSky + new Vector2(300, 0));
        battle.Wait(3);

        // The first move is too short to count, and the second only arms the drag.
        Assert.Equal(0.002 * (200 + 300), Bearing() - before, 0.01);
    }

    [Fact]
    public void TheWheelZoomsNoCloserThanTheLobbyView()
    {
        Finger.Wheel(OpenSky, 50);
        battle.Wait(3);

        Assert.Equal(8, View.Transform.Position.Length(), 0.01);
        Assert.Equal(20, Elevation(), 0.1);
    }

    [Fact]
    public void InTheSecondWorldADragTiltsThatViewWhichThenSpringsBack()
    {
        var (camera, bearing) = (Instance.extraWorldManager.goCamera.Transform, Bearing());
        Instance.touchManager.SetType = TouchManager.TYPE.EXTRAWORLD;
        Finger.Press(OpenSky);
        for (var pixels = 0; pixels < 400; pixels += 10)
        {
            Finger.Move(OpenSky + new Vector2(pixels, 0));
            battle.Wait(0.05);
        }

        Assert.Equal(-4 * float.SinPi(10 / 180f), camera.Position.X, 0.02);

        Finger.Cancel();
        battle.Wait(3);
        Assert.Equal(0, Vector3.Distance(new(0, 0, -4), camera.Position), 0.01);
        Assert.Equal(bearing, Bearing(), 0.01);
    }

    private double Elevation() => double.RadiansToDegrees(Math.Asin(View.Transform.Position.Normalized().Y));

    private double Bearing() => double.RadiansToDegrees(Math.Atan2(-View.Transform.Position.X, -View.Transform.Position.Z));
}
