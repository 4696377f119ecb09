/*
 * Plays touches, drags and wheel turns on a small battle and checks the orders, marks, sounds and
 * camera moves that follow. The constructor puts one hero at (-2, 0) and starts the battle, and
 * most tests add an enemy or an ally. Whole gestures go through the battle's Tap and Drag, while
 * tests that look in the middle of one feed Finger step by step. Waits between the steps let the
 * game act on the input before the results are read.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Audio;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;
using static Darvix.Tests.Game.World.Sounds;

namespace Darvix.Tests.Game.World;

public sealed class TouchTests : IDisposable
{
    /// <summary>
    /// Picked sounds when a unit is taken up and Sent when it is let go on a tile. Acknowledged
    /// marks an accepted order, though a hero that has won also sounds it without going anywhere.
    /// </summary>
    private const string Picked = "SFX/sfx_control_select", Sent = "SFX/sfx_control_move", Acknowledged = "SFX/sfx_terrainVibration";

    /// <summary>
    /// A screen point off the island, with no tile or unit under it, so a drag from here turns the
    /// view.
    /// </summary>
    private static readonly Vector2 OpenSky = new(300, 1150);

    // What a sword, the squad's first weapon, calls out when a tap changes nothing.
    private static readonly string[] Cheer = Voice("swordTarget");

    /// <summary>
    /// The test framework builds a new instance for each case, so no battle is shared. The wall at
    /// (3, 0) ends the hero's own row, which makes (2, 0) the last tile it can reach there.
    /// </summary>
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Wall, 3, 0).Tile(Landing, 0, 3));
    private readonly Entity hero;

    public TouchTests()
    {
        // The hero must be placed before the start. Tests count on it standing at (-2, 0) once the
        // two seconds are over.
        hero = battle.Place("calm_courage", -2, 0);
        battle.World.director.SetStart();
        battle.Wait(2);
    }

    private static InputQueue Finger => Stage.Current.Input;

    private RTSCamera View => battle.World.rtsCamera;

    /// <summary>
    /// The name is built from the hero's own, so it finds only the flag that belongs to this unit.
    /// </summary>
    private string HudFlag => $"HUDflag-objet-{hero.GetDescription().name}";

    public void Dispose() => battle.Dispose();

    [Fact]
    public void TappingAFreeTileSendsAUnitThere()
    {
        battle.Tap(battle.PointOf(battle.Tile(1, 1)));
        // Comparing the sounds as one pair shows both values when the test fails.
        Assert.Equal((true, false), (Heard(Acknowledged), Heard(Cheer)));

        battle.WaitUntil(() => hero.CurrentCell == battle.Tile(1, 1));
    }

    [Fact]
    public void AUnitDraggedOntoAWallStopsBeforeIt()
    {
        // The way runs along z = 0 from x = -2, so the walk should end at x = 2, the neighbour of
        // the wall.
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
        // Three seconds without a scratch show that the two do not fight by themselves at four
        // hexes, so any later loss comes from the order.
        Assert.Equal(1, enemy.comLife!.HPNormalized);

        // A drag that starts and ends on the enemy is a tap, so one call serves both cases.
        battle.Drag(battle.PointOf(tapped ? enemy : hero), battle.PointOf(enemy));

        battle.WaitUntil(() => enemy.comLife.HPNormalized < 1);
    }

    [Fact]
    public void TappingAFightingUnitReleasesItsSpecialAttack()
    {
        // The enemy stands next to the hero, so they fight without an order, and the tap falls on
        // a unit already in combat.
        battle.Place("angry_sulk", -1, 0);
        battle.Wait(6);

        battle.Tap(battle.PointOf(hero));
        Assert.True(Heard(Acknowledged));

        battle.WaitUntil(() => battle.Count(Director.Stats.STATS_INGAME.SPATTACK_MINE) == 1);
    }

    [Fact]
    public void AUnitHeldIsMarkedAndFlagsTheTileUnderTheFingerUntilItsReleaseSendsItThere()
    {
        var (tile, flag) = (battle.Tile(0, 0), hero.comPathDrawing!.objFlag!);
        Finger.Press(battle.PointOf(hero));
        battle.Wait(0.1);
        Assert.True(hero.comHUD!.EnableSelect);
        // Taking the unit up is not yet an order, so only the first of the three sounds may be
        // heard.
        Assert.Equal((true, false, false), (Heard(Picked), Heard(Sent), Heard(Acknowledged)));

        Finger.Move(battle.PointOf(tile));
        battle.Wait(0.1);
        Assert.True(flag.Active && battle.Game.Shows($"{HudFlag}/line"));
        // The flag stands exactly on the tile's position, not at the point under the finger.
        Assert.Equal(tile.Transform.Position, flag.Transform.Position);

        Finger.Release(battle.PointOf(tile));
        battle.Wait(0.1);
        Assert.False(hero.comHUD.EnableSelect);
        Assert.Equal((true, true), (Heard(Sent), Heard(Acknowledged)));
        Assert.Same(tile, hero.comPathDrawing.Destination);
        // The line belongs to the drag alone: it is gone although the walk has only begun and the
        // destination is still set.
        Assert.False(battle.Game.Shows($"{HudFlag}/line"));
    }

    [Fact]
    public void AUnitHeldUntilTheTouchIsCancelledIsNoLongerMarked()
    {
        Finger.Press(battle.PointOf(hero));
        battle.Wait(0.1);
        Assert.True(hero.comHUD!.EnableSelect);

        // A cancelled touch brings no release, so the mark has to be cleared on this path too.
        Finger.Cancel();
        battle.Wait(0.1);
        Assert.False(hero.comHUD.EnableSelect);
    }

    [Theory]
    [InlineData("calm_hope", false)]
    [InlineData("angry_doubt", true)]
    public void AUnitDroppedOnAnEnemyMarksItForAttackAndOnAnAllyDoesNothing(string other, bool isEnemy)
    {
        var unit = battle.Place(other, 0, 0);
        battle.Wait(3);

        battle.Drag(battle.PointOf(hero), battle.PointOf(unit));
        battle.Wait(0.1);

        // The same drag is made in both cases, and only the side of the unit under the release
        // decides whether there is a target.
        Assert.Equal(isEnemy ? unit : null, hero.comAI!.forceTarget);
        Assert.Equal((isEnemy, isEnemy), (unit.comHUD!.EnableTargeted, Heard(Acknowledged)));
        // An attack is kept as a target and not as a walk, so there is no destination even when
        // the order is accepted.
        Assert.Null(hero.comPathDrawing!.Destination);
    }

    [Fact]
    public void AnEnemyTappedAgainWhileAUnitGoesAfterItMakesTheUnitCheerAndAnotherTurnsItAway()
    {
        var (enemy, other) = (battle.Place("angry_doubt", 2, 0), battle.Place("angry_doubt", 1, -3));
        battle.Wait(3);
        battle.Tap(battle.PointOf(enemy));
        Assert.Equal((true, true), (enemy.comHUD!.EnableTargeted, Heard(Acknowledged)));
        // The first order's sound must die away, or the check after the second tap would still
        // hear it.
        battle.WaitUntil(() => !Heard(Acknowledged));
        // The hero must still be on its way, since tapping a unit that fights would be another
        // case.
        Assert.Equal(EntityAI.State.Move, hero.comAI!.GetAICurrentState);

        battle.Tap(battle.PointOf(enemy));
        // The enemy is already the target, so the tap changes nothing and draws the cheer instead
        // of the acknowledgement.
        Assert.Equal((true, false), (Heard(Cheer), Heard(Acknowledged)));

        battle.Tap(battle.PointOf(other));
        Assert.Same(other, hero.comAI.forceTarget);
        Assert.True(other.comHUD!.EnableTargeted);
    }

    [Fact]
    public void AnEnemyPressedIsMarkedAndAttackedOnlyIfTheFingerLiftsOnIt()
    {
        var enemy = battle.Place("angry_doubt", 2, 0);
        battle.Wait(3);
        Finger.Press(battle.PointOf(enemy));
        battle.Wait(0.1);
        Assert.True(enemy.comHUD!.EnableSelect);

        // The finger leaves the enemy before it lifts, so the press must end with neither mark nor
        // target.
        Finger.Move(battle.PointOf(battle.Tile(0, 2)));
        Finger.Release(battle.PointOf(battle.Tile(0, 2)));
        battle.Wait(0.1);

        Assert.False(enemy.comHUD.EnableSelect || enemy.comHUD.EnableTargeted);
        Assert.Null(hero.comAI!.forceTarget);
    }

    [Fact]
    public void APressOnATileSendsAUnitWhereTheFingerLiftsAndATapOnItsGoalCheers()
    {
        var (pressed, lifted) = (battle.Tile(0, 0), battle.Tile(1, 1));
        Finger.Press(battle.PointOf(pressed));
        battle.Wait(0.1);
        Finger.Move(battle.PointOf(lifted));
        battle.Wait(0.1);
        // The flag shows the tile now under the finger, not the one first pressed, before any
        // order is given.
        Assert.Equal(lifted.Transform.Position, hero.comPathDrawing!.objFlag!.Transform.Position);
        Assert.True(hero.comPathDrawing.objFlag.Active);

        Finger.Release(battle.PointOf(lifted));
        battle.Wait(0.5);
        Assert.Same(lifted, hero.comPathDrawing.Destination);

        // ToList keeps the points as they are now, for comparison after the tap. They must be
        // equal although the hero walks on for a second in between.
        var path = hero.comPathDrawing.GetPoints().ToList();
        battle.Wait(1);
        battle.Tap(battle.PointOf(lifted));
        Assert.Equal((true, false), (Heard(Cheer), Heard(Acknowledged)));
        Assert.Equal(path, hero.comPathDrawing.GetPoints());
        battle.WaitUntil(() => hero.CurrentCell == lifted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitSentOnWhileItWalksCheersAndWalksOnToTheNewTile(bool tapped)
    {
        var (first, second) = (battle.Tile(2, 1), battle.Tile(0, -2));
        battle.Drag(battle.PointOf(hero), battle.PointOf(first));
        battle.Wait(0.3);
        // Confirms that the first walk is under way, so the next order really interrupts one.
        Assert.Equal(EntityAI.State.CommandMove, hero.comAI!.GetAICurrentState);

        // The hero's point is read anew here because it has moved since the first drag.
        battle.Drag(tapped ? battle.PointOf(second) : battle.PointOf(hero), battle.PointOf(second));
        // Here the cheer comes with a new goal, so a cheer alone does not mean that the order was
        // ignored.
        Assert.True(Heard(Cheer));
        Assert.Same(second, hero.comPathDrawing!.Destination);
        battle.WaitUntil(() => hero.CurrentCell == second);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AUnitAsleepKeepsTheWayItIsGivenAndOneThatHasWonStays(bool tapped, bool won)
    {
        var goal = battle.Tile(1, 1);
        if (won)
        {
            hero.Victory();
        }
        else
        {
            // Even with 0 the sleep outlasts the test: the hero has not left its tile some 2.5 s
            // later.
            hero.comAI!.SetSleep(0);
        }

        battle.Wait(0.5);
        battle.Drag(tapped ? battle.PointOf(goal) : battle.PointOf(hero), battle.PointOf(goal));
        // Of the four cases only the tapped goal of a sleeper stays silent. A winner sounds the
        // acknowledgement both ways, though it gets no destination.
        Assert.Equal(won || !tapped, Heard(Acknowledged));

        // A winner cheers by itself; a sleeper must not.
        Assert.False(!won && Heard(Cheer));
        battle.Wait(2);

        // The sleeper keeps its goal without walking, and the winner has none. Both still stand on
        // the tile where they began.
        Assert.Equal(won ? null : goal, hero.comPathDrawing!.Destination);
        Assert.Same(battle.Tile(-2, 0), hero.CurrentCell);
    }

    [Fact]
    public void AUnitDraggedAsItDropsInIsLeftNoWay()
    {
        hero.comAI!.SetDrop();
        battle.Wait(0.1);

        battle.Drag(battle.PointOf(hero), battle.PointOf(battle.Tile(1, 1)));
        // The drop must still be running after the drag, or the missing destination would prove
        // nothing about it.
        Assert.Equal(EntityAI.State.Drop, hero.comAI.GetAICurrentState);
        Assert.Null(hero.comPathDrawing!.Destination);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressOnAnEnemyOrOnATileThatNoUnitAnswersNeverTurnsTheView(bool onEnemy)
    {
        var enemy = battle.Place("angry_doubt", 2, 0);
        if (!onEnemy)
        {
            // With the hero gone no unit is left to answer the press on the tile.
            battle.World.entities.Destroy(hero);
        }

        battle.Wait(1);
        // The bearing is read before the press, so even a turn caused by the press itself would
        // show.
        var (from, before) = (onEnemy ? battle.PointOf(enemy) : battle.PointOf(battle.Tile(0, 0)), Bearing());
        Finger.Press(from);
        // The finger goes 150 pixels to the side in three moves, as in the drags that turn the
        // view when they begin on open sky.
        foreach (var pixels in new[] { 50, 100, 150 })
        {
            Finger.Move(from + new Vector2(pixels, 0));
            battle.Wait(0.2);
        }

        Finger.Release(from + new Vector2(150, 0));
        battle.Wait(1);

        Assert.Equal(before, Bearing(), 0.01);
    }

    [Theory]
    [InlineData("ally")]
    [InlineData("enemy")]
    [InlineData("sky")]
    [InlineData("cancel")]
    [InlineData("tile, won")]
    [InlineData("tile, cancel")]
    public void TheFlagOfADragThatSendsNoWalkIsGoneAndTheUnitLetGo(string end)
    {
        // The enemy is placed in every case but "ally", although only "enemy" drops the hero on
        // it.
        var other = battle.Place(end == "ally" ? "calm_hope" : "angry_doubt", 2, 0);
        if (end.EndsWith("won", StringComparison.Ordinal))
        {
            hero.Victory();
        }

        battle.Wait(3);
        Finger.Press(end.StartsWith("tile", StringComparison.Ordinal) ? battle.PointOf(battle.Tile(0, 1)) : battle.PointOf(hero));
        Finger.Move(battle.PointOf(battle.Tile(1, 0)));
        battle.Wait(0.1);
        // The flag must have been up, or its absence at the end would prove nothing.
        Assert.True(hero.comPathDrawing!.objFlag!.Active && battle.Game.Shows(HudFlag));

        // The other cases end over (1, 0), a free tile, so only the cancel or the victory can be
        // what prevents the walk.
        var lifted = end is "ally" or "enemy" ? battle.PointOf(other) : end == "sky" ? OpenSky : battle.PointOf(battle.Tile(1, 0));
        Finger.Move(lifted);
        if (end.EndsWith("cancel", StringComparison.Ordinal))
        {
            Finger.Cancel();
        }
        else
        {
            Finger.Release(lifted);
        }

        battle.Wait(0.1);
        Assert.False(hero.comPathDrawing.objFlag.Active || battle.Game.Shows(HudFlag) || hero.comHUD!.EnableSelect);
        Assert.Null(hero.comPathDrawing.Destination);
    }

    [Theory]
    [InlineData("unit")]
    [InlineData("tile")]
    [InlineData("enemy")]
    public void AUnitThatDiesUnderTheFingerIsGivenNoOrderNorSentAfter(string pressed)
    {
        var enemy = battle.Place("angry_doubt", 2, 0);
        battle.Wait(3);
        // The point is fixed before anyone dies, so the release on the enemy's place does not
        // depend on a dead unit.
        var at = pressed == "enemy" ? battle.PointOf(enemy) : pressed == "unit" ? battle.PointOf(hero) : battle.PointOf(battle.Tile(0, 0));
        Finger.Press(at);
        battle.Wait(0.1);
        (pressed == "enemy" ? enemy : hero).comLife!.HP = 0;
        battle.Wait(0.1);

        // When the hero dies, the finger lifts on a free tile that would otherwise be a valid
        // goal.
        Finger.Release(pressed == "enemy" ? at : battle.PointOf(battle.Tile(1, 1)));
        battle.Wait(0.2);

        Assert.Null(hero.comPathDrawing!.Destination);
        Assert.Null(hero.comAI!.forceTarget);
    }

    /// <summary>
    /// The first pair is the tile crossed and the second the tile reached. They differ for the wall
    /// at (3, 0), where the hero stops at (2, 0).
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 0)]
    [InlineData(1, 1, 1, 1)]
    public void APressOnATileSendsAUnitTowardTheLastTileThatTheFingerCrossed(int x, int z, int reachedX, int reachedZ)
    {
        Finger.Press(battle.PointOf(battle.Tile(0, 0)));
        Finger.Move(battle.PointOf(battle.Tile(x, z)));
        battle.Wait(0.1);
        // No tile lies under this point, so the last one crossed remains the goal.
        Finger.Move(OpenSky);
        Finger.Release(OpenSky);

        battle.WaitUntil(() => hero.CurrentCell == battle.Tile(reachedX, reachedZ));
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
        // The reset comes 0.2 s after the gesture, while a hero that was sent is still walking, so
        // it must work beside a running order.
        View.ResetCamera(RTSCamera.TYPE.INGAME);
        battle.Wait(3);

        // After three seconds the camera must have settled at 44 degrees above the horizon,
        // whichever way the drag ended.
        Assert.Equal(44, Elevation(), 0.1);
        Assert.Same(battle.Tile(cancelled ? -2 : 0, 0), hero.CurrentCell);
        // The pattern also accepts a hero that has no flag object at all.
        Assert.False(hero.comPathDrawing!.objFlag is { Active: true });
    }

    /// <summary>A wall takes no walk, so a drag that begins on one turns the view as one off the island does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragOffTheIslandOrFromAWallTurnsTheViewByItsWholeLengthAtEachMove(bool fromWall)
    {
        var (before, from) = (Bearing(), fromWall ? battle.PointOf(battle.Tile(3, 0)) : OpenSky);
        Finger.Press(from);
        // Each move counts from the press and not from the move before. The last two add 0.002 *
        // 200 = 0.4 and 0.002 * 300 = 0.6, so the view turns by one degree in all.
        foreach (var pixels in new[] { 3, 100, 200, 300 })
        {
            Finger.Move(from + new Vector2(pixels, 0));
            battle.Wait(0.5);
        }

        Finger.Release(from + new Vector2(300, 0));
        // The view glides to its new bearing, so it needs time to settle before it is measured.
        battle.Wait(3);

        // The first move is too short to count, and the second only arms the drag.
        Assert.Equal(0.002 * (200 + 300), Bearing() - before, 0.01);
        Assert.Same(battle.Tile(-2, 0), hero.CurrentCell);
    }

    /// <summary>
    /// A press on a widget is the widget's alone, but for the second world: its screens cover it whole, and it turns under them.
    /// </summary>
    [Theory]
    [InlineData(TouchManager.TYPE.WORLD)]
    [InlineData(TouchManager.TYPE.EXTRAWORLD)]
    public void ADragOnAWidgetTurnsNoBattleViewButTheSecondWorldsStill(TouchManager.TYPE type)
    {
        var (second, bearing) = (Instance.extraWorldManager.goCamera.Require<ModelViewCamera>(), Bearing());
        var turn = second.DistanceLookAtRatioYAlpha;
        // The lid covers the whole screen, so every point of the drag lies on a widget.
        new SceneObject("lid", Instance.windowManager.getPropPool).Add(new HitArea { Size = Screen.Size });
        Instance.touchManager.SetType = type;
        Finger.Press(OpenSky);
        foreach (var pixels in new[] { 40, 80, 120 })
        {
            Finger.Move(OpenSky + new Vector2(pixels, 0));
            battle.Wait(0.1);
        }

        Assert.Equal(bearing, Bearing(), 0.01);
        // The battle view stays still in both modes, and the second one turns only while touches
        // are set to go to it.
        Assert.Equal(type == TouchManager.TYPE.EXTRAWORLD, second.DistanceLookAtRatioYAlpha != turn);
    }

    [Fact]
    public void TheWheelZoomsNoCloserThanTheLobbyView()
    {
        // Fifty notches are far more than the zoom allows, so this reaches its near limit: 8 units
        // from the origin and 20 degrees up.
        Finger.Wheel(OpenSky, 50);
        battle.Wait(3);

        Assert.Equal(8, View.Transform.Position.Length(), 0.01);
        Assert.Equal(20, Elevation(), 0.1);
    }

    [Theory]
    [InlineData(TouchManager.TYPE.WORLD)]
    [InlineData(TouchManager.TYPE.EXTRAWORLD)]
    public void AWheelNotchZoomsTheBattleViewAStepAndNotWhileTheSecondWorldShows(TouchManager.TYPE type)
    {
        Instance.touchManager.SetType = type;
        var before = View.DistanceLookAtRatio;

        Finger.Wheel(OpenSky, 1);
        battle.Wait(3);

        // Zooming in lowers the ratio, so a positive step means closer. In the second world it
        // must be exactly zero, since nothing may touch this view.
        var step = before - View.DistanceLookAtRatio;
        Assert.True(type == TouchManager.TYPE.WORLD ? step is > 0 and < 0.25f : step == 0, $"zoomed in by {step}");
    }

    [Fact]
    public void InTheSecondWorldEachMoveTurnsTheViewByTheWholeDragWithTheStretchThatArmedIt()
    {
        var view = Instance.extraWorldManager.goCamera.Require<ModelViewCamera>();
        Instance.touchManager.SetType = TouchManager.TYPE.EXTRAWORLD;
        Finger.Press(OpenSky);
        var turns = new List<float>();
        foreach (var pixels in new[] { 40, 41, 42 })
        {
            var before = view.DistanceLookAtRatioYAlpha;
            Finger.Move(OpenSky + new Vector2(pixels, 0));
            battle.Wait(0.1);
            // Dragging to the right lowers the value, so the difference is taken this way round to
            // make a turn positive.
            turns.Add(before - view.DistanceLookAtRatioYAlpha);
        }

        // The first move only arms the drag; a pixel more then turns the view by all forty again, not by one.
        Assert.Equal(0, turns[0]);
        // Whole drags of 41 and 42 pixels differ by about 2 percent, well within the tenth
        // allowed. Counted from the arming move they would be 1 and 2, and the second turn would
        // be twice the first.
        Assert.True(turns[1] > 0 && Math.Abs(turns[2] - turns[1]) < 0.1f * turns[1], string.Join(", ", turns));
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

        // The camera rests 4 units from the origin, and SinPi(10 / 180) is the sine of 10 degrees.
        // A view turned that far has x = -4 * 0.174, about -0.69.
        Assert.Equal(-4 * float.SinPi(10 / 180f), camera.Position.X, 0.02);

        Finger.Cancel();
        battle.Wait(3);
        // Letting go brings the camera back to its resting place, and the battle's own view has
        // not moved meanwhile.
        Assert.Equal(0, Vector3.Distance(new(0, 0, -4), camera.Position), 0.01);
        Assert.Equal(bearing, Bearing(), 0.01);
    }

    /// <summary>
    /// The angle of the camera above the horizon, seen from the origin: the height of its unit
    /// vector is the sine. A camera at (0, 1, -1) stands at 45 degrees.
    /// </summary>
    private double Elevation() => double.RadiansToDegrees(Math.Asin(View.Transform.Position.Normalized().Y));

    /// <summary>
    /// Zero when the camera stands on the negative z side, and 45 degrees at (-1, 0, -1). The
    /// result jumps between 180 and -180, so differences hold only for turns that do not cross that
    /// line.
    /// </summary>
    private double Bearing() => double.RadiansToDegrees(Math.Atan2(-View.Transform.Position.X, -View.Transform.Position.Z));
}
