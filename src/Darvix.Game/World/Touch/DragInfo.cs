using Darvix.Engine.Cameras;
using Darvix.Engine.Maths;

namespace Darvix.World;

/// <summary>Where the present gesture began and how far it has gone. The cameras read it every step.</summary>
public sealed class DragInfo
{
    private Vector2 dragDistanceCamera;

    public bool IsDown { get; private set; }

    public bool IsDragged { get; private set; }

    public Vector2 GetInputDownPos { get; private set; }

    /// <summary>The drag since the press, in pixels.</summary>
    public Vector2 GetDragDistance { get; private set; }

    /// <summary>The same drag, measured on the main camera's near plane.</summary>
    public Vector3 GetDragDistanceCamera => new(dragDistanceCamera, 0);

    public void Reset()
    {
        IsDown = IsDragged = false;
        GetInputDownPos = GetDragDistance = dragDistanceCamera = Vector2.Zero;
    }

    public void InputDown(Vector2 v)
    {
        Reset();
        GetInputDownPos = v;
        IsDown = true;
    }

    public bool InputMove(Vector2 v)
    {
        if (!IsDown)
        {
            return false;
        }

        IsDragged = true;
        GetDragDistance = v - GetInputDownPos;
        if (Camera.Main is { } camera)
        {
            dragDistanceCamera = (camera.RayThrough(v).Origin - camera.RayThrough(GetInputDownPos).Origin).XY();
        }

        return true;
    }

    public void InputUp(Vector2 v)
    {
        InputMove(v);
        IsDown = false;
    }
}
