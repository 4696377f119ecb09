using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.World;

/// <summary>Turns the one touch into orders for the player's units, or else into motion of a camera.</summary>
public sealed partial class TouchManager : Component
{
    /// <summary>Pixels that a drag must exceed before the camera follows it.</summary>
    private const float camMoveThreadhold = 3;

    private const float SpreadPerWheelNotch = 0.1f;

    // Initialize sets the cameras.
    private RTSCamera cameraWorld = null!;
    private ModelViewCamera cameraExtraWorld = null!;

    private TYPE type;
    private bool isUITouched;
    private bool camMoved;
    private Vector3 camMoveCompensation;
    private TouchDelegate? down;
    private TouchDelegate? move;
    private TouchDelegate? up;
    private Action? cancel;

    /// <summary>One step of a gesture, at a screen point.</summary>
    public delegate void TouchDelegate(Vector2 point);

    /// <summary>Which world's camera the drags move.</summary>
    public enum TYPE
    {
        NONE,
        WORLD,
        EXTRAWORLD,
    }

    public DragInfo getDragInfo { get; } = new();

    /// <summary>Unix time of the last press that reached the world.</summary>
    public int lastTouchTime { get; private set; }

    /// <summary>Game time of the press that is being held, or 0.</summary>
    public double touchDownTime { get; private set; }

    public TYPE SetType
    {
        set
        {
            if (value != type)
            {
                cameraExtraWorld.Enabled = value == TYPE.EXTRAWORLD;
                type = value;
            }
        }
    }

    public void Initialize()
    {
        var world = WorldRoots.Require(Instance.worldManager, "worldManager is null");
        cameraWorld = world.goRoot.RequirePart("Camera", "goWorldCamera is null.").Require<RTSCamera>();
        cameraExtraWorld = Instance.extraWorldManager.goRoot.RequirePart("Camera", "goExtraWorldCamera is null.")
            .Require<ModelViewCamera>();
        SetType = TYPE.WORLD;
    }

    /// <summary>Hands the next press, and only that, to <paramref name="handler"/>.</summary>
    public void PushDownDelegate(TouchDelegate handler) => down = handler;

    public void PushMoveDelegate(TouchDelegate handler) => move = handler;

    public void PushUpDelegate(TouchDelegate handler) => up = handler;

    public void PopMoveDelegate() => move = null;

    public void PopUpDelegate() => up = null;

    public void OnTouchDown(Vector2 point)
    {
        isUITouched = IsHitUI(point) && type != TYPE.EXTRAWORLD;
        if (down is not null)
        {
            down(point);
            down = null;
        }
        else if (!isUITouched)
        {
            getDragInfo.InputDown(point);
            camMoved = false;
            touchDownTime = Clock.Now;
            lastTouchTime = TimeUtil.UnixTime();
            OnDefaultTouchDown(point);
        }
    }

    public void OnTouchMove(Vector2 point)
    {
        if (move is not null)
        {
            move(point);
        }
        else if (!isUITouched)
        {
            getDragInfo.InputMove(point);
            OnDefaultTouchMove(point);
        }
    }

    public void OnTouchUp(Vector2 point)
    {
        var release = up ?? OnDefaultTouchUp;
        EndGesture();
        release(point);
    }

    public void OnTouchSpread(float deltaSpread) => cameraWorld.UpdateDragInfo(Vector2.Zero, Vector2.Zero, deltaSpread);

    /// <summary>The mouse arrives as a touch, so nothing is left to do for it.</summary>
    public void OnMouse()
    {
    }

    /// <summary>A camera drag needs no release of its own: the camera coasts once the drag record is reset.</summary>
    public void OnDefaultTouchUp(Vector2 point)
    {
    }

    protected override void OnStep()
    {
        switch (Input.Phase)
        {
            case TouchPhase.Began: OnTouchDown(Input.Position); break;
            case TouchPhase.Moved: OnTouchMove(Input.Position); break;
            case TouchPhase.Ended: OnTouchUp(Input.Position); break;
            case TouchPhase.Canceled: OnTouchCancel(); break;
        }

        if (Input.Spread != 0 && type == TYPE.WORLD)
        {
            OnTouchSpread(Input.Spread * SpreadPerWheelNotch);
        }
    }

    /// <summary>Lets go of whatever is held, without giving an order.</summary>
    private void OnTouchCancel()
    {
        var letGo = cancel;
        EndGesture();
        letGo?.Invoke();
    }

    private void BeginGesture(TouchDelegate onMove, TouchDelegate onUp, Action? onCancel) => (move, up, cancel) = (onMove, onUp, onCancel);

    private void EndGesture()
    {
        (move, up, cancel) = (null, null, null);
        getDragInfo.Reset();
        touchDownTime = 0;
    }

    /// <summary>A press that begins no order is a camera drag.</summary>
    private void OnDefaultTouchDown(Vector2 point)
    {
        Log.Info("Touch - OnDefaultTouchDown");

        // The editor's units take no orders, and its camera must turn wherever the drag begins.
        if (Instance.IsDevelopment)
        {
            return;
        }

        if (PickUnit(point) is { } unit)
        {
            Log.Info("Touch - PickUnit");
            if (unit.IsSelectable() && unit.IsMine())
            {
                OnUnitTouchDown(point, unit);
            }
            else if (unit.IsSelectable())
            {
                OnAttackableUnitTouchDown(point, unit);
            }
        }
        else if (PickCell(point, isPassable: true) is { } cell)
        {
            Log.Info("Touch - pickCell");
            OnCellTouchDown(point, cell);
        }
    }

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A touch delegate; the drag's distance comes from the drag info.")]
    private void OnDefaultTouchMove(Vector2 point)
    {
        var drag = getDragInfo.GetDragDistance;
        if (camMoved)
        {
            DragCamera camera = type == TYPE.EXTRAWORLD ? cameraExtraWorld : cameraWorld;
            camera.UpdateDragInfo(drag, (getDragInfo.GetDragDistanceCamera + camMoveCompensation).XY(), spread: 0);
        }
        else if (drag.Length() > camMoveThreadhold)
        {
            camMoveCompensation = getDragInfo.GetDragDistanceCamera;
            camMoved = true;
        }
    }
}
