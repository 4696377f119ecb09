using Darvix.Engine.Cameras;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.World;

/// <summary>A camera that the player turns by dragging. It glides after its goal and never jumps.</summary>
public abstract class DragCamera : Component
{
    private const float PositionEasing = 0.1f;
    private const float RotationEasing = 0.09f;

    /// <summary>The camera on the same object, from <see cref="Initialize"/> on.</summary>
    public Camera compCamera { get; private set; } = null!;

    public TouchManager? compTouchManager { get; set; }

    protected bool IsHeld => compTouchManager is { getDragInfo.IsDown: true };

    public void Initialize() => InitializeCameraComponent();

    /// <summary>Moves the camera's targets. The drags are measured from the press, so they act more strongly the longer they get.</summary>
    public abstract void UpdateDragInfo(Vector2 drag, Vector2 camDrag, float spread);

    public void OnDestory()
    {
    }

    protected static float Ratio(float value) => Math.Clamp(value, 0, 1);

    protected static Vector3 Heading(float pitch, float yaw) => Vector3.UnitZ.Rotated(Rotations.Euler(pitch, yaw, 0));

    protected virtual void InitializeCameraComponent() => compCamera = WorldRoots.Require(Object.Get<Camera>(), "compCamera is null");

    protected override void OnFirstStep() => compTouchManager = Instance.touchManager;

    protected void Glide(Vector3 goal, Vector3 lookAt, float t)
    {
        var position = Vector3.Lerp(Transform.Position, goal, Ratio(t * PositionEasing));
        Transform.Position = position;
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Rotations.Look(lookAt - position), Ratio(t * RotationEasing));
    }
}
