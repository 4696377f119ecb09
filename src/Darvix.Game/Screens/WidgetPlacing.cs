using Darvix.Engine.Cameras;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens;

/// <summary>Puts widgets into grids and over the world.</summary>
public static class WidgetPlacing
{
    private const float PinnedDepth = -5;

    /// <summary>Adds a visible copy of a hidden pattern to the grid, for the caller to fill in.</summary>
    public static SceneObject AddCopy(this Grid grid, SceneObject pattern)
    {
        var copy = pattern.Duplicate(grid.Object);
        SceneUtil.SetLayerRecursively(copy, grid.Object.Layer);
        copy.Active = true;
        return copy;
    }

    /// <summary>Moves the widget to where an object of the world is seen, and then up by <paramref name="lift"/>.</summary>
    public static void PinTo(this SceneObject widget, SceneObject target, float lift = 0) =>
        widget.PinTo(target, Instance.worldManager.rtsCamera.compCamera, lift, PinnedDepth);

    /// <summary>The same for the world of any camera.</summary>
    public static void PinTo(this SceneObject widget, SceneObject target, Camera camera, float lift, float depth)
    {
        if (Instance.windowManager.GetCamera(UIWindowManager.CAMERA_TYPE.CAMERA_SHUTTER_OUT)?.Get<Camera>() is not { } uiCamera)
        {
            return;
        }

        var seenAt = camera.WorldToViewport(target.Transform.Position);
        widget.Transform.Position = uiCamera.ViewportToWorld(seenAt);
        var place = widget.Transform.LocalPosition;
        widget.Transform.LocalPosition = new Vector3(place.X, place.Y + lift, depth);
    }

    /// <summary>Moves the top edge of a centred widget to <paramref name="top"/> in its parent's place, keeping its bottom edge.</summary>
    public static void SetTop(this SceneObject part, float top)
    {
        if (part.Widget is not { } widget)
        {
            return;
        }

        var place = part.Transform.LocalPosition;
        var bottom = place.Y - (widget.Height / 2);
        widget.Height = top - bottom;
        part.Transform.LocalPosition = place with { Y = (top + bottom) / 2 };
    }

    /// <summary>Moves the lower edge of a list's frame down by <paramref name="by"/>, keeping its top edge and its content in place.</summary>
    public static void StretchDown(this ScrollView view, float by)
    {
        var shift = new Vector3(0, by / 2, 0);
        view.Height += by;
        view.Object.Transform.LocalPosition -= shift;
        foreach (var child in view.Object.Children)
        {
            child.Transform.LocalPosition += shift;
        }
    }
}
