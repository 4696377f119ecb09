namespace Darvix.Engine.Widgets;

/// <summary>A bar that follows the finger when its object has a hit area.</summary>
public sealed class Slider : ProgressBar
{
    internal void PointAt(Vector2 screenPoint)
    {
        if (Foreground is { } track)
        {
            Value = (WidgetTree.ToLocal(track.Object, screenPoint).X - track.Bounds.Min.X) / track.Width;
        }
    }
}
