using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Cameras;

/// <summary>Looks along its object's +z and draws the models and widgets of its layers over the cameras of lower depth.</summary>
[Indexed]
public sealed class Camera : Component
{
    private const float Aspect = (float)Screen.Width / Screen.Height;

    /// <summary>The running camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var component in Stage.Current.Components.Indexed<Camera>())
            {
                if (component is Camera { IsMain: true, IsRunning: true } camera)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public bool IsMain { get; set; }

    public LayerSet Layers { get; set; } = new(1 << Darvix.Engine.Objects.Layers.Default);

    public int Depth { get; set; }

    /// <summary>The colour that it clears to; none draws over what is there.</summary>
    public Color? Background { get; set; }

    /// <summary>Shows one unit as one pixel of the screen. Only such a camera draws widgets.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 100;

    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * (Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(Screen.Width, Screen.Height, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far));

    /// <summary>x and y from 0 to 1 across the screen; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = (point - Transform.Position).Rotated(Quaternion.Conjugate(Transform.Rotation));
        return new((seen.XY() / ViewSizeAt(Math.Abs(seen.Z) < 1e-4f ? 1e-4f : seen.Z)) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + new Vector3((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z).Rotated(Transform.Rotation);

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point).XY() * Screen.Size;

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ViewportToWorld(new(screenPoint / Screen.Size, Near));
        return new(origin, Orthographic ? Transform.Forward : (origin - Transform.Position).Normalized());
    }

    /// <summary>Fills the list with the running cameras, in drawing order.</summary>
    internal static void ListRunning(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var component in Stage.Current.Components.Indexed<Camera>())
        {
            if (component is Camera { IsRunning: true } camera)
            {
                cameras.InsertInOrder(camera, static camera => camera.Depth);
            }
        }
    }

    private Vector2 ViewSizeAt(float distance) =>
        Orthographic ? Screen.Size : new Vector2(Aspect, 1) * 2 * distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
}
