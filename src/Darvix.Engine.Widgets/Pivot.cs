namespace Darvix.Engine.Widgets;

/// <summary>The point of a widget that lies at its object's position.</summary>
public enum Pivot
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}
