/*
 * Runs one scrolling list through two kinds of window, one built on UIWindowGrid and one on
 * UIWindowEnumSlotGrid with a single slot. AddList puts the list template inside a popup and
 * registers the window under the store's handle. Each show calls OnShow, which hands the window's
 * own add method to Rows, and Rows makes twenty rows whose clicks add their number to clicked.
 * That list lets a test tell a press that counted from a drag or a press that reached nothing.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.UI;
using static Darvix.UI.UIWindow;

namespace Darvix.Tests.Game.UI;

public sealed class ListWindowTests : WindowScene
{
    private const int RowCount = 20;

    private readonly List<int> clicked = [];

    private enum Slot
    {
        LIST_ITEM,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListScrollsClipsAndStartsAfreshAtEachShow(bool slotted)
    {
        var window = AddList(slotted);
        Windows.Show(window.HWND);
        Game.Wait(1);
        var rows = window.Object.Child("UIGrid");
        var top = PlaceOf(rows.Children[0]);

        Touch(rows.Children[1]);
        // Touch presses even where a row cannot be reached, so the seventh row, outside the
        // clipped area, must swallow nothing; the next touch drags 100 and must scroll without
        // clicking.
        Touch(rows.Children[6]);
        Touch(rows.Children[3], new Vector2(0, 100));
        Game.Wait(2);
        Assert.True(PlaceOf(rows.Children[0]).Y >= top.Y + 100);
        Assert.Equal([1], clicked);

        Windows.Hide(window.HWND);
        Windows.Show(window.HWND);
        Game.Wait(1);
        // The second show fills the grid again, so the first show's rows must be gone by now or
        // there would be 40.
        Assert.Equal(RowCount, rows.Children.Length);
        Assert.Equal(top.Y, PlaceOf(rows.Children[0]).Y, 0.1f);

        Windows.Hide(window.HWND);
        // The rows are still there while the window fades, but a press on them must no longer
        // count.
        Touch(rows.Children[0]);
        Settle();
        Assert.Equal([1], clicked);
        Assert.Empty(rows.Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListStaysJustAboveItsWindow(bool slotted)
    {
        var window = AddList(slotted);
        var list = window.Object.Child<ScrollView>("UIScrollView");
        Windows.Show(Add(new UIWindow(), WINDOW_GAME_CONFIG, DEPTH_LEVEL.WINDOW).HWND);

        Windows.Show(window.HWND);
        // The window below takes depth 103 and this one 106, so the list stands at 107; once the
        // lower one hides, the window closes up to 103 and the list to 104.
        Assert.Equal(107, list.Depth);

        Windows.Hide(WINDOW_GAME_CONFIG);
        Assert.Equal(104, list.Depth);
    }

    private UIWindow AddList(bool slotted)
    {
        var root = UIHelper.InstantiateUITemplate(Windows.getWindowPool, "UI/Kit/Popup");
        Resources.Require<Template>("UI/Kit/List").Instantiate(root.Child("popup"));
        var window = root.Add<UIWindow>(slotted ? new SlottedList(Rows) : new PlainList(Rows));
        window.Create(Windows, DEPTH_LEVEL.WINDOW, escapable: true);
        Windows.Register(WINDOW_GAME_STORE, window);
        return window;
    }

    private void Rows(Action<SceneObject> add)
    {
        foreach (var number in Enumerable.Range(0, RowCount))
        {
            var row = Resources.Require<Template>("UI/Kit/MenuRow").Instantiate();
            row.OnClick("", () => clicked.Add(number));
            add(row);
        }
    }

    private sealed class PlainList(Action<Action<SceneObject>> fill) : UIWindowGrid
    {
        protected override void OnShow() => fill(AddGridItem);
    }

    private sealed class SlottedList(Action<Action<SceneObject>> fill) : UIWindowEnumSlotGrid<Slot>
    {
        protected override void OnShow() => fill(row => AddGridItem(Slot.LIST_ITEM, row));
    }
}
