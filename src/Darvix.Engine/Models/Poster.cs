using Darvix.Engine.Drawing;

namespace Darvix.Engine.Models;

/// <summary>A sprite in the world: unlit, in the xy plane, and the right way round when seen from -z.</summary>
public sealed class Poster : Model
{
    public string Image { get; set => (field, Picture) = (value, Picture.Load(value)); } = "";

    public Vector2 Size { get; set; } = Vector2.One;

    internal Picture? Picture { get; private set; }

    internal override void Paint(ModelPainter painter) =>
        painter.Add(this, Matrix4x4.CreateScale(Size.X, Size.Y, 1) * Placement(painter), Shade);
}
