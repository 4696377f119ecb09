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
}
