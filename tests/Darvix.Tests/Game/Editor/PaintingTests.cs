/*
 * Checks what strokes on the field do to cells, props and unit spawners, and how the palettes that
 * supply them behave. A test chooses a tab with Mode and an entry with Pick, paints tiles by their
 * coordinates, then reads the entities from the world. Tabs remember their choice, so a Paint
 * without a Pick uses the one made earlier in that tab. The last tests cover the description
 * pickers and the user window, which are registered and shown directly.
 */
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Vantrel.Application;

namespace Darvix.Tests.Game.Editor;

public sealed class PaintingTests : EditorScene
{
    /// <summary>
    /// Null as long as the centre tile has no cell, which is how a test sees that nothing was
    /// painted.
    /// </summary>
    private static EntityCell? Ground => Designer.Tile(0, 0).getCellEntity?.comCell;

    /// <summary>
    /// Needs a cell on the centre tile and throws without one.
    /// </summary>
    private static IEnumerable<string> Props => Ground!.dicEntityProp.Values.Select(prop => prop.GetDescription().name);

    /// <summary>
    /// Reading this also asserts that exactly one spawner exists, so a stroke that added a second
    /// instead of replacing the first fails here.
    /// </summary>
    private static EntityShot Spawner => Assert.Single(World.entities.getListShots).comShot!;

    [Fact]
    public void CellsAndPropsArePaintedReplacedAndErased()
    {
        // Neither stroke leaves anything: the prop has no cell to stand on, and the cell tab has
        // no entry picked yet.
        Designer.Mode("prop").Pick("propSpringCell01").Paint((0, 0)).Mode("cell").Paint((0, 0));
        Assert.Null(Ground);

        Designer.Pick("cell_wall").Paint((0, 0)).Pick("cell_pass").Paint((0, 0));
        Assert.Equal("cell_pass", Assert.Single(World.entities.getListCells).GetDescription().name);

        // The first stroke has no Pick and uses propSpringCell01, chosen in this tab before. The
        // second prop joins it instead of replacing it.
        Designer.Mode("prop").Paint((0, 0)).Pick("propSpringBush01").Paint((0, 0));
        Assert.Equal(["propSpringCell01", "propSpringBush01"], Props);

        // The entry's own mode button makes its strokes take away that prop alone, while the tab's
        // "delete" below clears what is left.
        Game.Tap($"{Designer.Entry("propSpringBush01")}/mode");
        Designer.Paint((0, 0));
        Assert.Equal(["propSpringCell01"], Props);

        Game.Tap("delete");
        Designer.Paint((0, 0));
        Assert.Empty(Props);

        Designer.Mode("cell");
        Game.Tap("delete");
        Designer.Paint((0, 0), (1, 0));
        Assert.Empty(World.entities.getListCells);
    }

    [Fact]
    public void TheGridOutlinesEveryTileWithTheCentreInItsOwnColourUntilItIsUnticked()
    {
        var guides = World.field.Tiles.Select(tile => tile.objCellGuide!).ToArray();
        // The query runs when it is compared, not here. The array above is fixed, so the later
        // checks look at the same 331 guides.
        var tinted = guides.Where(guide => guide.Require<Model>().Tint != Material.NeutralTint);
        Assert.Equal(331, guides.Length);
        Assert.All(guides, guide => Assert.True(guide.Active));
        Assert.Equal([Designer.Tile(0, 0).objCellGuide], tinted);

        Game.Tap("checkGrid");
        Assert.All(guides, guide => Assert.False(guide.Active));
        Game.Tap("checkGrid");
        Assert.All(guides, guide => Assert.True(guide.Active));
    }

    [Fact]
    public void AUnitSpawnerTurnsUnderItsOwnEntryAndGivesWayToAnyOther()
    {
        Designer.Mode("cell").Pick("cell_pass").Paint((0, 0)).Mode("shot").Pick("shot_calm_courage", wave: 2).Paint((0, 0));
        Game.Wait(2);
        // Two strokes of the same entry turn the spawner by two and keep index 2 from the first
        // stroke, although wave 1 is picked now.
        Designer.Pick("shot_calm_courage", wave: 1).Paint((0, 0), (0, 0));
        Assert.Equal((2, 2), (Spawner.Rotation, Spawner.index));

        Designer.Pick("shot_angry_fret").Paint((0, 0));
        Game.Wait(2);
        Assert.Equal("angry_fret", Assert.Single(World.entities.getListUnits).GetDescription().name);

        // A drama spawner painted over itself does not turn: Rotation stays 0 and index takes the
        // new wave, 1. The preview unit of the replaced spawner is gone too.
        Designer.Mode("drama").Pick("shot_drama_galaxy_01").Paint((0, 0)).Pick("shot_drama_galaxy_01", wave: 1).Paint((0, 0));
        Assert.Equal((0, 1), (Spawner.Rotation, Spawner.index));
        Assert.Empty(World.entities.getListUnits);

        Game.Tap("delete");
        Designer.Paint((0, 0));
        Assert.Empty(World.entities.getListShots);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("cell_hole")]
    public void APreviewUnitWithoutFloorIsErasedWithItsSpawner(string? cell)
    {
        // The neighbouring cell is there in both cases; the centre tile is either bare or a hole.
        Designer.Mode("cell").Pick("cell_reposition").Paint((1, 0));
        if (cell is not null)
        {
            Designer.Pick(cell).Paint((0, 0));
        }

        Designer.Mode("shot").Pick("shot_calm_courage").Paint((0, 0));
        Game.Wait(8).Tap("delete");
        Designer.Paint((0, 0));
        Assert.Empty(World.entities.getListUnits);
    }

    [Fact]
    public void ADragFromAFloorTileTurnsTheCameraAndPaintsNothing()
    {
        // With cell_wall picked, a stroke on the cell_pass tile would change the map, so an equal
        // OpenMap proves that the drag painted nothing.
        Designer.Mode("cell").Pick("cell_pass").Paint((0, 0)).Pick("cell_wall");
        var (map, far) = (OpenMap, Designer.PointOf(3, -3));

        Game.Drag(Designer.PointOf(0, 0), Designer.PointOf(0, 0) + new Vector2(250, 0)).Wait(2);

        Assert.Equal(map, OpenMap);
        // PointOf follows the camera, so the same tile must now lie more than 10 away from its
        // earlier screen point.
        Assert.True(Vector2.Distance(far, Designer.PointOf(3, -3)) > 10);
    }

    [Fact]
    public void ASelectionOutlivesItsTabAndComesBackFresh()
    {
        Designer.Mode("shot");
        Game.Tap("slot/happy");
        Assert.Equal(["501001", "501002", "501003"], Listed);

        // Minus at wave 0 changes nothing, so plus gives 1; a count that had dropped to -1 would
        // read 0. The selection is kept although the angry list lacks the entry.
        Game.Tap("501002/minus").Tap("501002/plus").Tap("slot/angry");
        Assert.DoesNotContain("501002", Listed);
        Assert.Equal(("id: 501002", "wave: 1"), (Game.TextOf("selectInfo/id"), Game.TextOf("selectInfo/wave")));

        Designer.Mode("cell").Mode("shot");
        Assert.True(Game.Shows("slot/happy/select") && Game.Shows("501002/sprite_select"));
        Assert.Equal("wave: 0", Game.TextOf("selectInfo/wave"));

        // Unlike the change to the angry list above, the change to "all" sets the raised wave back
        // to 0.
        Game.Tap("501002/plus").Tap("slot/all");
        Assert.Equal("wave: 0", Game.TextOf("selectInfo/wave"));
        Assert.DoesNotContain("510001", Listed);

        // Delete drops the selection, and each further tap flips the mode. Label2 reads "new"
        // while deleting is on.
        Game.Tap("slot/totem").Tap("delete");
        Assert.Equal(("id: null", "new"), (Game.TextOf("selectInfo/id"), Game.TextOf("Label2")));
        Assert.Equal("delete", Game.Tap("delete").TextOf("Label2"));
        Assert.Equal("new", Game.Tap("delete").TextOf("Label2"));
    }

    [Fact]
    public void TheWheelScrollsAPaletteAndAnotherTabStartsAtItsTop()
    {
        Designer.Mode("prop");
        var view = Game.Find("UIScrollView").Require<ScrollView>();
        var top = view.Scroll;

        Game.Wheel(WidgetTree.ScreenPointOf(view.Object), -3).Wait(1);
        Assert.True(view.Scroll > top);
        Game.Tap("slot/spring").Step();
        Assert.Equal(top, view.Scroll, tolerance: 0.01);
    }

    [Fact]
    public void SignsOfNeighbouringSpawnersHangApart()
    {
        Designer.Mode("actionProp").Pick("shot_pin_walk").Paint(Designer.Island(1));
        Game.Step();

        var signs = Game.All("flag/board").Select(board => Rect.Around(board.Transform.Position.XY(), new(220, 60))).ToArray();
        Assert.Equal(7, signs.Length);
        // Each sign meets itself, so exactly one match means that it overlaps none of its
        // neighbours.
        Assert.All(signs, sign => Assert.Single(signs, other => !sign.Intersect(other).IsEmpty));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APickerListsItsRowsAndAnswersOnce(bool unitsOnly)
    {
        const string Template = DescriptionPicker.TemplateName;
        DescriptionPicker picker = unitsOnly
            ? Game.Register<UIWindowEditorSelectDescriptionMask>(Template)
            : Game.Register<UIWindowEditorSelectDescriptionWeapon>(Template);
        // A list shows a second call of the delegate, which a flag would hide.
        List<string> picked = [];
        picker.selectDelegate = row => picked.Add(row.name);
        Game.Windows.Show(picker.HWND);

        Assert.Equal(!unitsOnly, Listed.Contains($"{Instance.descriptionManager.FindID("cell_pass")}"));
        Designer.Pick("calm_hope");
        Assert.Equal(["calm_hope"], picked);
        Assert.False(picker.Visible);
    }

    [Fact]
    public void TheEmptyUserWindowClosesByItsButton()
    {
        var window = Game.Register<UIWindowEditorUserInfo>();

        Game.Windows.Show(window.HWND);
        Game.Tap("UIWindowEditorUserInfo/exit");
        Assert.False(window.Visible);
    }
}
