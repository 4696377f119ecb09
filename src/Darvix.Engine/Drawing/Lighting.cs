using Darvix.Engine.Maths;

namespace Darvix.Engine.Drawing;

/// <summary>The one light of the world, turned into a model's own space: a warm key, and cool shade from sky and ground.</summary>
internal readonly struct Lighting(in Matrix4x4 toModel)
{
    // Light reaches a little past the terminator, which keeps round shapes soft.
    private const float Wrap = 0.25f;

    private static readonly Vector3 TowardKey = Vector3.Normalize(new(-0.45f, 0.78f, -0.5f));
    private static readonly Vector4 Key = new(0.5f, 0.45f, 0.3f, 0);
    private static readonly Vector4 SkyShade = new(0.62f, 0.63f, 0.77f, 1);
    private static readonly Vector4 GroundShade = new(0.5f, 0.45f, 0.64f, 1);

    private readonly Vector3 key = Vector3.TransformNormal(TowardKey, toModel).Normalized();
    private readonly Vector3 up = Vector3.TransformNormal(Vector3.UnitY, toModel).Normalized();

    public Vector4 On(Vector3 normal, float glow)
    {
        var shade = Vector4.Lerp(GroundShade, SkyShade, (Vector3.Dot(normal, up) + 1) / 2);
        return Vector4.Lerp(shade + (Key * float.MaxNative(0, (Vector3.Dot(normal, key) + Wrap) / (1 + Wrap))), Vector4.One, glow);
    }
}
