using Darvix.Engine.Cameras;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Models;

/// <summary>Tips its object back as the main camera rises before it, so that a face stays in view from above.</summary>
public sealed class Gaze : Component
{
    /// <summary>The most that it tips, in degrees.</summary>
    public float Limit { get; set; } = 30;

    /// <summary>How much of the camera's elevation it follows.</summary>
    public float Share { get; set; } = 1;

    protected override void OnAnimate()
    {
        if (Camera.Main is not { } camera || Object.Parent is not { } parent)
        {
            return;
        }

        var toCamera = (camera.Transform.Position - Transform.Position).Normalized();
        var elevation = float.RadiansToDegrees(MathF.Asin(Math.Clamp(toCamera.Y, 0, 1)));
        var inFront = Math.Max(0, Vector3.Dot((toCamera with { Y = 0 }).Normalized(), parent.Transform.Forward));
        Transform.LocalRotation = Rotations.About(Vector3.UnitX, -Math.Min(Limit, elevation * Share) * inFront);
    }
}
