using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.World;

/// <summary>The battle camera. It orbits the centre of the field, and looks down more steeply the further out it is zoomed.</summary>
public sealed class RTSCamera : DragCamera
{
    private const float MIN_DISTANCE_LOOK_AT = 8;
    private const float MAX_DISTANCE_LOOK_AT = 14;
    private const float MIN_ROT_X = 200;
    private const float MAX_ROT_X = 260;
    private const float MaxTilt = 20;
    private const float BattleZoom = 0.4f;
    private const float StartYaw = 45;
    private const float RestYaw = 40;
    private const float YawEasing = 0.8f;
    private const float ZoomPerSpread = 0.8f;
    private const float TiltPerDrag = 0.07f;
    private const float YawPerPixel = 0.002f;

    /// <summary>The share of a drag's direction that must lie along an axis to turn the camera about it.</summary>
    private const float MinAxisShare = 0.4f;

    private static readonly Vector3 posLookAtPivot = Vector3.Zero;

    private readonly DraggedRatio zoom = new(1);
    private readonly DraggedRatio tilt = new(DraggedRatio.Level);
    private readonly Momentum yRotMomentum = new();

    // The yaw and its target, in degrees.
    private float target_RATIO_ROT_Y;
    private float RATIO_ROT_Y;

    /// <summary>The presets: close up in the lobby, further out in a battle.</summary>
    public enum TYPE
    {
        OUTGAME,
        INGAME,
    }

    public Vector3 TargetLookAt { get; set; }

    /// <summary>The zoom, from near and low at 0 to far and high at 1.</summary>
    public float DistanceLookAtRatio { get => zoom.Value; set => zoom.Value = value; }

    /// <summary>The tilt that a drag adds to the pitch.</summary>
    public float DistanceLookAtRatioAlpha { get => tilt.Value; set => tilt.Value = value; }

    /// <summary>From the centre of the orbit toward where the camera belongs.</summary>
    public Vector3 getCameraNewPositionDirection => Heading(RATIO_ROT_X + RATIO_ROT_X_ALPAH, MathUtil.NormalizeDegree(RATIO_ROT_Y));

    /// <summary>The pitch that follows from the zoom, in degrees.</summary>
    private float RATIO_ROT_X => float.Lerp(MIN_ROT_X, MAX_ROT_X, DistanceLookAtRatio);

    /// <summary>The degrees that the tilt adds to it.</summary>
    private float RATIO_ROT_X_ALPAH => float.Lerp(-MaxTilt, MaxTilt, DistanceLookAtRatioAlpha);

    private float distanceLookAt => float.Lerp(MIN_DISTANCE_LOOK_AT, MAX_DISTANCE_LOOK_AT, DistanceLookAtRatio);

    private Vector3 Goal => posLookAtPivot + (getCameraNewPositionDirection * distanceLookAt);

    /// <summary>Puts the camera low over the field, from where it rises into the preset.</summary>
    public void ResetCamera(TYPE type)
    {
        TargetLookAt = Vector3.Zero;
        DistanceLookAtRatio = BattleZoom;
        zoom.Target = type == TYPE.INGAME ? BattleZoom : 0;
        DistanceLookAtRatioAlpha = tilt.Target = 0;
        (RATIO_ROT_Y, target_RATIO_ROT_Y) = (StartYaw, RestYaw);
        Transform.Position = Goal;
        Transform.LookAt(posLookAtPivot);
    }

    public override void UpdateDragInfo(Vector2 drag, Vector2 camDrag, float spread)
    {
        var share = Vector2.Abs(drag.Normalized());
        zoom.Target -= ZoomPerSpread * spread;
        if (share.Y > MinAxisShare)
        {
            tilt.Target -= TiltPerDrag * camDrag.Y;
        }

        if (share.X > MinAxisShare)
        {
            target_RATIO_ROT_Y += YawPerPixel * drag.X;
        }
    }

    /// <summary>One step, <paramref name="t"/> being its length in sixtieths of a second.</summary>
    public void UpdateRtsCamera(float t)
    {
        zoom.Follow(IsHeld, t);
        tilt.FollowOrSpringBack(IsHeld, t);
        UpdateYaw(t);
        Glide(Goal, TargetLookAt, t);
    }

    /// <summary>Kicks the camera upward; it glides back by itself.</summary>
    public void Plop(float amount) => Transform.LocalPosition += Vector3.UnitY * amount;

    protected override void InitializeCameraComponent()
    {
        base.InitializeCameraComponent();
        Enabled = true;
        compCamera.Background ??= Color.Black;
        compCamera.Orthographic = false;
        compCamera.FieldOfView = 65;
        compCamera.Near = 0.3f;
        compCamera.Far = 100;
        compCamera.Depth = -1;
    }

    protected override void OnStep() => UpdateRtsCamera(1);

    private void UpdateYaw(float t)
    {
        var change = target_RATIO_ROT_Y - RATIO_ROT_Y;
        RATIO_ROT_Y += change * Ratio(t * YawEasing);
        if (yRotMomentum.Coast(change, IsHeld, t) is { } coasted)
        {
            RATIO_ROT_Y = target_RATIO_ROT_Y = RATIO_ROT_Y + coasted;
        }

        target_RATIO_ROT_Y = MathUtil.NormalizeDegree(target_RATIO_ROT_Y);
        RATIO_ROT_Y = MathUtil.InterpolateDegree(RATIO_ROT_Y, target_RATIO_ROT_Y, Ratio(t));
    }
}
