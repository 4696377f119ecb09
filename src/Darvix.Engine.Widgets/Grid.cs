using System.Collections.Immutable;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>Puts its active children into cells, rightward and then downward, the first at its own position.</summary>
public sealed class Grid : Component
{
    private ImmutableArray<SceneObject> arranged;

    public float CellWidth { get; set; } = 100;

    public float CellHeight { get; set; } = 100;

    /// <summary>Cells in a row; 0 puts all in one row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Centres each row on the grid's position.</summary>
    public bool Centered { get; set; }

    /// <summary>The order of the cells; by default, that of the children.</summary>
    public Comparison<Transform>? Sort { get; set; }

    /// <summary>Lays the children out now. The grid does so by itself after children have come or gone.</summary>
    public void Arrange()
    {
        arranged = Object.Children;
        var items = arranged.Where(child => child.Active).Select(child => child.Transform);
        var cells = (Sort is null ? items : items.Order(Comparer<Transform>.Create(Sort))).ToArray();
        var columns = Columns > 0 ? Columns : cells.Length;
        for (var i = 0; i < cells.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var middle = Centered ? (Math.Min(columns, cells.Length - (row * columns)) - 1) / 2f : 0;
            cells[i].LocalPosition = new((column - middle) * CellWidth, -row * CellHeight, cells[i].LocalPosition.Z);
        }
    }

    /// <summary>Takes a child out of the grid without destroying it.</summary>
    public void Remove(SceneObject item)
    {
        if (item.Parent == Object)
        {
            item.SetParent(null);
        }
    }

    protected override void OnAnimate()
    {
        if (arranged != Object.Children)
        {
            Arrange();
        }
    }
}
