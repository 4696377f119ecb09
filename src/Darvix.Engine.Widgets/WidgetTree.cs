using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>Flattens the panels that a camera sees into one list, from back to front. Drawing and picking share it.</summary>
public sealed class WidgetTree
{
    private const float PressedShade = 0.85f;

    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);

    private readonly List<Panel> panels = [];
    private readonly List<PlacedObject> placed = [];

    /// <summary>Where the origin of an object of the user interface lies on the screen.</summary>
    public static Vector2 ScreenPointOf(SceneObject sceneObject) => ToScreen(sceneObject).Translation;

    /// <summary>The rectangle of a widget on the screen, as its transform and size place it, before any clipping.</summary>
    public static Rect ScreenBoundsOf(Widget widget) => widget.Bounds.Transformed(ToScreen(widget.Object));

    /// <summary>The list is reused by the next call.</summary>
    public List<PlacedObject> Place(Camera camera)
    {
        panels.Clear();
        placed.Clear();
        foreach (var component in camera.Orthographic ? Stage.Current.Components.Indexed<Panel>() : [])
        {
            if (component is Panel { IsRunning: true, IsDrawnApart: true } panel && camera.Layers.Contains(panel.Object.Layer))
            {
                panels.InsertInOrder(panel, static panel => panel.Depth);
            }
        }

        foreach (var panel in panels)
        {
            var (alpha, clip) = (1f, WholeScreen);
            for (var above = panel.Object.Parent; above is not null; above = above.Parent)
            {
                alpha *= above.Widget?.Alpha ?? 1;
                clip = ClipBelow(above, ToScreen(above), clip);
            }

            Place(panel.Object, Matrix3x2.Identity, new Vector4(1, 1, 1, alpha), clip);
        }

        return placed;
    }

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal static Vector2 ToLocal(SceneObject sceneObject, Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen(sceneObject), out var inverse) ? Vector2.Transform(screenPoint, inverse) : new(float.MaxValue);

    // The cameras of the user interface look at the origin.
    private static Matrix3x2 ToScreen(SceneObject sceneObject) =>
        Flatten(sceneObject.Transform.Matrix) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private static Rect ClipBelow(SceneObject sceneObject, Matrix3x2 toScreen, Rect clip) =>
        sceneObject.Widget is Panel { Clips: true } panel ? clip.Intersect(panel.Bounds.Transformed(toScreen)) : clip;

    private void Place(SceneObject sceneObject, Matrix3x2 squeeze, Vector4 shade, Rect clip)
    {
        var toScreen = ToScreen(sceneObject);
        if (sceneObject.HitArea is Button { Sink: > 0, PressedScale: not 1 } button)
        {
            squeeze = Matrix3x2.CreateScale(float.Lerp(1, button.PressedScale, button.Sink), toScreen.Translation) * squeeze;
            shade *= new Vector4(new Vector3(float.Lerp(1, PressedShade, button.Sink)), 1);
        }

        toScreen *= squeeze;
        shade.W *= sceneObject.Widget?.Alpha ?? 1;
        if (sceneObject.Widget is not null || sceneObject.HitArea is not null)
        {
            placed.Add(new(sceneObject, toScreen, shade, clip));
        }

        clip = ClipBelow(sceneObject, toScreen, clip);
        foreach (var child in sceneObject.Children)
        {
            if (child.Active && child.Widget is not Panel { IsDrawnApart: true })
            {
                Place(child, squeeze, shade, clip);
            }
        }
    }
}
