using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Models;

/// <summary>Draws a mesh at its object, for every camera that sees the object's layer.</summary>
[Indexed]
public class Model : Component
{
    public Mesh Mesh { get; set; } = Mesh.Empty;

    public Material Material { get; } = new();

    public Color Tint { get => Material.Tint; set => Material.Tint = value; }

    /// <summary>How much of the tint shows, from 0 to 1. A lower share keeps a flash from bleaching the shapes.</summary>
    public float TintShare { get; set; } = 1;

    public Color Color { get => Material.Color; set => Material.Color = value; }

    /// <summary>Opacity apart from the material, so that an animation and the game's fades do not undo each other.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Always shows its xy plane to the camera, however its parents are turned.</summary>
    public bool Billboard { get; set; }

    /// <summary>The extent of the mesh at the object's scale.</summary>
    public Vector3 Extent => Mesh.Size * Transform.Scale;

    internal virtual Vector4 Shade =>
        Material.Color.Vector * Vector4.Lerp(Material.NeutralTint.Vector, Tint.Vector, TintShare) * new Vector4(2, 2, 2, 2 * Alpha);

    internal virtual void Paint(ModelPainter painter) => painter.Add(this, Placement(painter), Shade);

    private protected Matrix4x4 Placement(ModelPainter painter) =>
        Billboard ? painter.FaceCamera(Transform.Matrix, Transform.LocalRotation) : Transform.Matrix;
}
