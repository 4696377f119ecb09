/*
 * Drags move the targets of two ratios, and each step lets the ratios follow, turns them into
 * pitch and yaw, and glides toward a point at a fixed distance from the origin while looking at
 * it.
 */
using Darvix.Engine.Maths;

namespace Darvix.World;

/// <summary>The second world's camera. A drag tilts its view of the constellation a little, and it springs back.</summary>
public sealed class ModelViewCamera : DragCamera
{
    private const float Distance = 4;
    private const float MIN_ROT_X = -10;
    private const float MAX_ROT_X = 10;
    /// <summary>
    /// The minimum exceeds the maximum, so yaw falls from 10 to -10 degrees as the ratio rises.
    /// </summary>
    private const float MIN_ROT_Y = 10;
    private const float MAX_ROT_Y = -10;
    private const float RatioPerDrag = 0.5f;
    private const float MinAxisShare = 0.1f;

    private readonly DraggedRatio vertical = new(DraggedRatio.Level);
    private readonly DraggedRatio horizontal = new(DraggedRatio.Level);

    public float DistanceLookAtRatioXAlpha { get => vertical.Value; set => vertical.Value = value; }

    public float DistanceLookAtRatioYAlpha { get => horizontal.Value; set => horizontal.Value = value; }

    /// <summary>
    /// With both ratios at 0.5 the angles are zero, so the heading is +Z and the goal lies at (0,
    /// 0, -4).
    /// </summary>
    public Vector3 getCameraNewPositionDirection => Heading(RATIO_ROT_X_ALPAH, RATIO_ROT_Y_ALPAH);

    private float RATIO_ROT_X_ALPAH => float.Lerp(MIN_ROT_X, MAX_ROT_X, vertical.Value);

    private float RATIO_ROT_Y_ALPAH => float.Lerp(MIN_ROT_Y, MAX_ROT_Y, horizontal.Value);

    /// <summary>
    /// Zero is the end of the range, not its middle: unless held, the pitch then springs from -10
    /// degrees back toward 0.
    /// </summary>
    public void ResetCamera() => vertical.Value = vertical.Target = 0;

    public override void UpdateDragInfo(Vector2 drag, Vector2 camDrag, float spread)
    {
        var direction = drag.Normalized();
        Drag(vertical, direction.Y, camDrag.Y);
        Drag(horizontal, direction.X, camDrag.X);
    }

    /// <summary>One step, <paramref name="t"/> being its length in sixtieths of a second.</summary>
    public void UpdateModelViewCamera(float t)
    {
        horizontal.FollowOrSpringBack(IsHeld, t);
        vertical.FollowOrSpringBack(IsHeld, t);
        Glide(getCameraNewPositionDirection * -Distance, Vector3.Zero, t);
    }

    protected override void OnStep() => UpdateModelViewCamera(1);

    private static void Drag(DraggedRatio axis, float share, float distance)
    {
        // The share comes from the unit direction, so a drag of (10, 0.5) has a Y share of about
        // 0.05 and turns only the yaw.
        if (Math.Abs(share) > MinAxisShare)
        {
            axis.Target -= RatioPerDrag * distance;
        }
    }
}
