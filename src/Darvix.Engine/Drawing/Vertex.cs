namespace Darvix.Engine.Drawing;

/// <summary>A corner of a triangle, ready to draw.</summary>
/// <param name="Position">In clip space.</param>
/// <param name="Uv">In the batch's texture, with v down.</param>
/// <param name="Color">Four bytes, red first, multiplied by alpha. An alpha of 0 therefore adds light.</param>
public readonly record struct Vertex(Vector4 Position, Vector2 Uv, uint Color)
{
    /// <summary>The least alpha that a byte can show.</summary>
    internal const float Faintest = 1f / byte.MaxValue;

    public static bool IsOpaque(uint color) => color >> 24 == byte.MaxValue;

    public static uint Pack(Vector4 color, bool additive)
    {
        color = Vector4.ClampNative(color, Vector4.Zero, Vector4.One);
        var bytes = ((color with { W = additive ? 0 : 1 }) * (color.W * 255)) + new Vector4(0.5f);
        return (uint)(float.ConvertToIntegerNative<int>(bytes.X) | (float.ConvertToIntegerNative<int>(bytes.Y) << 8)
            | (float.ConvertToIntegerNative<int>(bytes.Z) << 16) | (float.ConvertToIntegerNative<int>(bytes.W) << 24));
    }
}
