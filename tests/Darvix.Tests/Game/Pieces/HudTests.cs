/*
 * Checks what a battle draws for its units: health bars, damage numbers, order paths and arrows,
 * the sight circle and the marker under a unit. xUnit builds a new instance for each test case, so
 * each case gets a battle of its own with one hero at (-2, 0), already started. A test gives an
 * order or deals damage through Hurt, moves the simulated clock on with Wait, WaitUntil or Step,
 * and then looks up scene objects by name through Game. Times are therefore battle seconds, and a
 * check straddles a limit by waiting to just before it and then just past it.
 */
using Darvix.Dev.Battles;
using Darvix.Dev.Driver;
using Darvix.Dev.Monkey;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.Tests.Game.Pieces.Units;
using Darvix.Tests.Game.World;
using Darvix.World;
using Vantrel.Application;
using static Darvix.Tests.Game.World.Sketch;

namespace Darvix.Tests.Game.Pieces;

public sealed class HudTests : IDisposable
{
    private readonly Battle battle = Battle.Loaded(new Sketch().Tile(Wall, 3, 0));
    private readonly Entity hero;

    public HudTests()
    {
        // The hero must stand on the map before the start, which wakes the units already placed
        // one after another at intervals of 0.2 seconds. Two seconds on, it is awake and can take
        // orders.
        hero = battle.Place("calm_courage", -2, 0);
        battle.World.director.SetStart();
        battle.Wait(2);
    }

    private GameDriver Game => battle.Game;

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The two waits end 2.9 and 3.2 seconds after the hit, on either side of the three-second
    /// limit. At half health the bar has gone by the second look; at 0.15 it is still there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.15f, true)]
    public void TheHealthBarStaysThreeSecondsAfterAHitOrForGoodWhenHealthIsLow(float healthLeft, bool stays)
    {
        Assert.False(Game.Shows("props/hp"));

        // The damage is the share to be lost: 0.15 left means a hit of 85 percent of MaxHP, after
        // which the bar must read 0.15.
        Hurt(hero.comLife!.MaxHP * (1 - healthLeft));
        battle.Wait(2.9);
        Assert.Equal(healthLeft, Game.Find("props/hp").Require<ProgressBar>().Value, 0.001);

        battle.Wait(0.3);
        Assert.Equal(stays, Game.Shows("props/hp"));
    }

    [Fact]
    public void NumbersOnOneCellShareAPopupThatGoesTwoSecondsAfterTheLast()
    {
        // The fraction is cut off and not rounded, so 12.7 must read "12".
        Hurt(12.7f);
        battle.Wait(0.5);
        Hurt(5);

        Assert.Single(Game.All("rootDamage"));
        Assert.Equal(["12", "5"], Game.All("rootDamage/Label").Select(label => label.Require<Label>().Text));
        // WaitUntil returns the seconds that passed, counted here from the second hit. A popup
        // timed from the first hit would go after 1.5 seconds instead of 2.
        Assert.Equal(2, battle.WaitUntil(() => !Game.Shows("rootDamage")), 0.02);
    }

    /// <summary>A second bubble that stands just above the first, from the tile in front, is cleared as well from the first step.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NumbersRiseClearOfTheLessonsBubblesOverTheirCell(bool stacked)
    {
        // The stacked case adds the bubble on tile (-1, -1), so a number that clears only the
        // lower bubble would still overlap the upper one.
        var pins = (stacked ? [hero.Tile, battle.Tile(-1, -1)] : new[] { hero.Tile }).Select(tile =>
        {
            var pin = battle.World.entities.CreateActionPropIgnore(Instance.descriptionManager.GetByName(ActionNames.PinMessage), tile)!;
            pin.comEntityPinMessage!.Message = "pin_hole";
            return pin.comEntityPinMessage;
        }).ToList();
        battle.Wait(1);

        // Blows in a row light slots at other places of the same pop-up, each popping up larger before it settles.
        Hurt(12);
        // A special hit is drawn under another root than the normal one, so two styles are lit
        // together and both have to keep clear.
        hero.comLife!.GainDmgOrHeal(-8, hero, EntityLife.DamageType.special, null);
        for (var step = 0; step < 2 * Clock.StepsPerSecond; step++)
        {
            // Further hits come at steps 10, 30, 50 and so on, for 15, 35 and 55 damage. The
            // differing amounts tell the labels apart in the failure message.
            if (step % 20 == 10)
            {
                Hurt(5 + step);
            }

            // Bounds are measured afresh on each step, because the numbers change size and place
            // while they run.
            var bubbles = pins.SelectMany(pin => ((string[])["Background", "tail"])
                .Select(part => WidgetTree.ScreenBoundsOf(pin.UIObject.Child("balloon").Child<Sprite>(part)))).ToList();
            var numbers = Game.Find("prefabEntityHUDDamage").GetAllBelow<Label>().Where(label => label.IsRunning).ToList();
            // Without a lower bound the overlap check below would pass on an empty list. Labels
            // that are not running are left out, as they stay in the popup unlit.
            Assert.InRange(numbers.Count, 2, 5);
            Assert.All(numbers, number => Assert.False(
                bubbles.Any(WidgetTree.ScreenBoundsOf(number).Overlaps), $"{number.Text} lies on a bubble at step {step}."));
            Game.Step();
        }
    }

    /// <summary>Over its own cell a bubble lifts the number just clear of its top, no higher; beside the number, not at all.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void ANumberRisesJustClearOfABubbleOverItAndNotForOneBesideIt(int z, bool over)
    {
        Hurt(12);
        var popup = Game.Find("prefabEntityHUDDamage");
        // The height with no bubble about is the yardstick for the case beside the number. The
        // popup object is kept and measured again later, since the next hit shows the same one.
        var alone = popup.Transform.Position.Y;
        // This outlasts the two seconds of the popup, so the next hit has to place it anew with
        // the bubble present.
        battle.Wait(2.5);
        var pin = battle.World.entities.CreateActionPropIgnore(Instance.descriptionManager.GetByName(ActionNames.PinMessage), battle.Tile(-2, z))!;
        pin.comEntityPinMessage!.Message = "pin_hole";
        battle.Wait(1);

        // As it is lit; and once it has settled, at the height that cleared it while it popped up larger, and no higher.
        Hurt(12);
        // The first pass measures at the moment of the hit, the second one second later.
        foreach (var wait in (ReadOnlySpan<double>)[0, 1])
        {
            battle.Wait(wait);
            var number = WidgetTree.ScreenBoundsOf(popup.GetAllBelow<Label>().Single(label => label.IsRunning));
            var bubble = WidgetTree.ScreenBoundsOf(pin.comEntityPinMessage.UIObject.Child("balloon").Child<Sprite>("Background"));
            if (over)
            {
                // Zero as the lower bound means no overlap. The upper bound is 10 at first, then
                // three times the height of the number, because a settled number is smaller than
                // when it popped up and leaves a wider gap at the same position.
                Assert.InRange(number.Min.Y - bubble.Max.Y, 0, wait == 0 ? 10 : 3 * number.Size.Y);
            }
            else
            {
                Assert.Equal(alone, popup.Transform.Position.Y, 0.5);
            }
        }
    }

    /// <summary>Normal blows, special hits, and crashes and falls each show their numbers in a style of their own.</summary>
    [Theory]
    [InlineData(EntityLife.DamageType.nomal, "rootDamage")]
    [InlineData(EntityLife.DamageType.special, "rootCriticalDamage")]
    [InlineData(EntityLife.DamageType.external, "rootExternalDamage")]
    public void EachKindOfDamageShowsItsNumberInItsOwnStyle(EntityLife.DamageType kind, string style)
    {
        hero.comLife!.GainDmgOrHeal(-7, hero, kind, null);

        Assert.Equal(["7"], Game.All($"{style}/Label").Select(label => label.Require<Label>().Text));
    }

    [Fact]
    public void APopupShownAgainOnceTheBubbleHasGoneStandsOverItsCellAgain()
    {
        // Measures the popup while it is lit, then waits until it has gone, so that the next call
        // shows it again instead of adding to a popup still standing.
        float Height()
        {
            Hurt(12);
            var y = Game.Find("prefabEntityHUDDamage").Transform.Position.Y;
            battle.Wait(2.5);
            return y;
        }

        var over = Height();
        var pin = battle.World.entities.CreateActionPropIgnore(Instance.descriptionManager.GetByName(ActionNames.PinMessage), hero.Tile)!;
        pin.comEntityPinMessage!.Message = "pin_hole";
        battle.Wait(1);
        // The rise has to be seen first; without it the return to the old height below would prove
        // nothing.
        Assert.True(Height() > over + 1);

        battle.World.entities.Destroy(pin);
        battle.Wait(1);
        Assert.Equal(over, Height(), 0.5);
    }

    [Fact]
    public void APopupThatWentIsShownAgainDarkButForItsNewNumber()
    {
        // Three numbers, then one, then two: a label left lit from a fuller showing would turn up
        // as an extra entry in the second or third round.
        foreach (var (damage, blows) in (ReadOnlySpan<(int, int)>)[(12, 3), (7, 1), (5, 2)])
        {
            for (var i = 0; i < blows; i++)
            {
                Hurt(damage);
            }

            Assert.Equal(Enumerable.Repeat($"{damage}", blows), Game.All("rootDamage/Label").Select(label => label.Require<Label>().Text));
            battle.Wait(2.5);
            Assert.False(Game.Shows("rootDamage"));
        }

        // The popup is hidden by now and is still found, so this counts hidden objects too and
        // shows that three rounds used a single popup.
        Assert.Single(Game.Stage.Everything(), found => found.Name == "rootDamage");
    }

    [Fact]
    public void AWalkOrderIsDrawnFromTileToTileAndRubbedOutBehindTheUnit()
    {
        battle.Tap(battle.PointOf(battle.Tile(1, 0)));
        battle.Wait(0.05);

        // The way from x = -2 to x = 1 has three plain points and the destination point, joined in
        // walking order. Index i therefore belongs to the tile at x = i - 2.
        var points = Game.All("pathPoint").Concat(Game.All("pathPointDest")).ToList();
        Assert.Equal(4, points.Count);
        Assert.All(points, (point, i) => AssertOver(battle.Tile(i - 2, 0), point.Transform.Position, within: 30));
        // Line i starts at point i, so its far end must meet point i + 1, give or take 1.5.
        Assert.All(Game.All("pathline"), (line, i) =>
            Assert.InRange(Vector3.Distance(points[i + 1].Transform.Position, FarEndOf(line)), 0, 1.5f));
        Assert.True(Game.Shows("flag-objet-calm_courage"));

        battle.WaitUntil(() => hero.CurrentCell == battle.Tile(1, 0));
        Assert.Single(Game.All("pathPoint"));
        // The last marks may outlive the arrival, but by no more than a second.
        battle.WaitUntil(() => !Game.Shows("pathPointDest") && !Game.Shows("flag-objet-calm_courage"), 1);
    }

    /// <summary>
    /// A goal of 3 is the wall tile, so the path stops at 2. A goal of -2 is where the hero stands,
    /// which leaves no destination and no flag.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(-2, null)]
    public void APathEndsBeforeAWallAndThereIsNoneToTheUnitsOwnTile(int goal, int? end)
    {
        var path = hero.comPathDrawing!;

        path.BeginPath(hero.CurrentCell);
        // Only the goal is passed in; the drawing fills in the tiles between. BeginPath must come
        // first to set the start, and EndPath closes the path before its destination is read.
        path.AddPath(battle.Tile(goal, 0));
        path.EndPath();

        Assert.Equal(end, (int?)path.Destination?.cellPosition.X);
        Assert.Equal(end is not null, path.objFlag!.Active);
    }

    [Fact]
    public void AnAttackOrderPointsAtItsTargetUntilThatDies()
    {
        var enemy = battle.Place("angry_doubt", 2, 0);
        battle.Wait(3);

        hero.comAI!.SetCommandTarget(enemy.uid);
        Game.Step();

        var (from, to) = (Game.Find("from").Transform.Position, Game.Find("thumb").Transform.Position);
        AssertOver(enemy.Tile, to, within: 1);
        // The ratio puts thumbAR about 0.278 of the way from the tail to the thumb, whatever the
        // distance between the units.
        Assert.Equal(1 / 3.6, Vector3.Distance(from, Game.Find("thumbAR").Transform.Position) / Vector3.Distance(from, to), 0.02);

        enemy.comLife!.HP = 0;
        Game.Step();
        Assert.False(Game.Shows("thumb"));
    }

    [Fact]
    public void AUnitLeftIdleShowsItsSightUntilItIsSentOff()
    {
        var circle = hero.Object.Child("dummyUI").GetAllBelow<Model>()[0];
        Assert.False(circle.Object.IsActive);

        battle.WaitUntil(() => Game.Shows("props/idle"), 3);
        // The circle needs time to fade in before its tint settles at 0.3.
        battle.Wait(1.2);
        Assert.Equal((true, 0.3f), (circle.Object.IsActive, circle.Tint.A));

        hero.WalkTo(battle.Tile(0, 0));
        Assert.False(Game.Shows("props/idle"));
        // The idle mark goes at once with the order, while the circle stays active until its fade
        // of 0.3 seconds is over.
        Assert.Equal(0.3, battle.WaitUntil(() => !circle.Object.IsActive), 0.04);
    }

    [Fact]
    public void TheMarkerUnderAUnitHidesDuringAPushAndReturnsOnTheNewTile()
    {
        var marker = Game.Find("current-Objet-calm_courage");
        var mesh = marker.Child<Model>("mesh");
        Assert.Equal(0.5, mesh.Tint.A, 0.001);

        // The push along positive X moves the hero one tile, from (-2, 0) to (-1, 0).
        hero.Legs().Knockback(Vector3.UnitX);
        Game.Step(2);
        Assert.Equal(0, mesh.Tint.A);

        battle.Wait(1);
        Assert.Equal(battle.Tile(-1, 0).Transform.Position, marker.Transform.Position);
        // The range allows for a fade that is not quite finished, where 0.5 is the full tint.
        Assert.InRange(mesh.Tint.A, 0.4f, 0.5f);
    }

    [Fact]
    public void ADeadUnitLeavesNoWidgetOrMarkerBehind()
    {
        // The order puts path points and a flag on the map, so that there are markers to be
        // cleared when the unit dies.
        battle.Tap(battle.PointOf(battle.Tile(1, 0)));

        Hurt(hero.comLife!.MaxHP);
        // Long enough for the damage number of the fatal hit, which stays for two seconds, to go
        // as well.
        battle.Wait(2.6);

        Assert.Empty(Game.Find("props").Children);
        Assert.Empty(battle.World.entities.Object.Children);
    }

    [Fact]
    public void AFlashCutShortByAFadeDoesNotLeaveTheUnitSwollen()
    {
        hero.Twinkle(Color.White);
        // Five steps leave the flash unfinished, with the body still enlarged when the fade takes
        // over.
        Game.Step(5);

        hero.SetColor(Color.Clear);
        Game.Step(20);

        Assert.Equal(new Vector3(hero.description.scale), hero.Object.Child("characterSize").Transform.LocalScale);
        Assert.All(hero.Object.Child("character_01").GetAllBelow<Model>(), model => Assert.Equal(Color.Clear, model.Tint));
    }

    /// <summary>
    /// The right edge of the sprite in its own space, taken to world space, is where a line ends
    /// whichever way it is turned.
    /// </summary>
    private static Vector3 FarEndOf(SceneObject line) => line.Transform.ToWorld(new(line.Require<Sprite>().Bounds.Max.X, 0, 0));

    /// <summary>
    /// Widgets are placed from the centre of the screen and PointOf counts from its corner, so half
    /// the screen size is added before the two are compared.
    /// </summary>
    private void AssertOver(Cell tile, Vector3 widget, float within) =>
        Assert.InRange(Vector2.Distance(battle.PointOf(tile), widget.XY() + (Screen.Size / 2)), 0, within);

    /// <summary>
    /// GainDmgOrHeal takes damage as a negative amount, hence the sign. The hero is named as the
    /// source of its own wound.
    /// </summary>
    private void Hurt(float damage) => hero.comLife!.GainDmgOrHeal(-damage, hero, EntityLife.DamageType.nomal, null);
}
