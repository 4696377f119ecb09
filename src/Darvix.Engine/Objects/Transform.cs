using Darvix.Engine.Maths;

namespace Darvix.Engine.Objects;

/// <summary>An object's place relative to its parent. Space is left-handed: x right, y up, z forward.</summary>
public sealed class Transform
{
    private Matrix4x4 matrix;
    private bool stale = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The product of the scales down to this object.</summary>
    public Vector3 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector3.One);
        set => LocalScale = Parent?.Scale is { X: not 0, Y: not 0, Z: not 0 } inherited ? value / inherited : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the object's own space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (stale)
            {
                var local = Rotations.Compose(LocalPosition, LocalRotation, LocalScale);
                matrix = Parent is { } parent ? local * parent.Matrix : local;
                stale = false;
            }

            return ref matrix;
        }
    }

    private Transform? Parent => Object.Parent?.Transform;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    /// <summary>A world point in the object's own space; its origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position);

    internal void Invalidate()
    {
        // Nothing below a stale transform is fresh, so the walk may stop at the first one.
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in Object.Children)
        {
            child.Transform.Invalidate();
        }
    }

    private void Change<T>(ref T part, T value)
    {
        part = value;
        Invalidate();
    }
}
