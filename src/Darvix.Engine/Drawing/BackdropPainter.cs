/*
 * Covers the screen with a vertical gradient and a soft halo, then adds small glowing stars, all
 * written straight in clip space into a DrawList. Sky and stars are separate calls, and each
 * writes nothing unless the shade's W is above zero. No state is kept between them, but the sky
 * fades towards the list's background, so that must be set first.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;

namespace Darvix.Engine.Drawing;

/// <summary>Draws a <see cref="Backdrop"/>: a grid of colours wherever nothing solid is, then stars that turn with the camera.</summary>
internal static class BackdropPainter
{
    private const int Columns = 6;
    private const int Rows = 16;
    private const float LeastFalloff = 0.05f;
    private const float HaloWhiteness = 0.3f;
    private const float HaloStrength = 0.35f;

    // Depth in clip space, with w at 1, that lies behind all that is solid.
    private const float FarPlane = 1;

    private static readonly Vector2 GlowCenter = new(0.5f, 0.5f);
    private static readonly Vector2 GlowReach = new(0.75f, 0.26f);

    /// <summary>The colours, which stay as they are while the camera and the backdrop do.</summary>
    public static void PaintSky(DrawList list, Backdrop backdrop)
    {
        if (backdrop.Shade is { W: > 0 } shade)
        {
            PaintGradient(list, backdrop, shade);
        }
    }

    /// <summary>The stars, which twinkle in every frame.</summary>
    public static void PaintStars(DrawList list, Backdrop backdrop, in Matrix4x4 viewProjection)
    {
        if (backdrop.Shade is { W: > 0 } shade)
        {
            PaintStars(list, backdrop.Stars, Math.Min(shade.W, 1), viewProjection);
        }
    }

    private static void PaintGradient(DrawList list, Backdrop backdrop, Vector4 shade)
    {
        var (up, down) = (backdrop.Up.Vector, backdrop.Down.Vector);
        // Keeps the exponent above zero: 0 to the power 0 is 1, which would give the bottom edge
        // the upper colour.
        var falloff = Math.Max(LeastFalloff, backdrop.Falloff);
        var halo = Vector4.Lerp(down, Vector4.One, HaloWhiteness) * HaloStrength * backdrop.Glow;
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            var (y, x) = Math.DivRem(cell, Columns);
            list.AddQuad(Corner(x, y), Corner(x + 1, y), Corner(x + 1, y + 1), Corner(x, y + 1), DrawPass.Far, null, Rect.Everything);
        }

        Vertex Corner(int x, int y)
        {
            var at = new Vector2((float)x / Columns, (float)y / Rows);
            // Falls from 1 at the centre to about 0.64 halfway up the sides and 0.02 at the middle
            // of the top. With even counts of columns and rows, a corner lies exactly on the peak.
            var nearness = MathF.Exp(-((at - GlowCenter) / GlowReach).LengthSquared());
            var color = Vector4.Lerp(down, up, MathF.Pow(at.Y, falloff)) + (halo * nearness);
            // The fade is mixed in here and the vertex stays opaque: a W of 0.5 gives half
            // background, half tinted colour.
            var faded = Vector4.Lerp(list.Background.Vector, color * shade, Math.Min(shade.W, 1)) with { W = 1 };
            return new(new((at * 2) - Vector2.One, FarPlane, 1), default, Vertex.Pack(faded, additive: false));
        }
    }

    private static void PaintStars(DrawList list, int count, float opacity, in Matrix4x4 viewProjection)
    {
        var time = (float)(Clock.Now % 3600);
        for (var star = 0; star < count; star++)
        {
            // A w of 0 makes this a direction, so moving the camera does not shift the stars.
            var at = Vector4.Transform(new Vector4(Noise.InCube(star, 0), 0), viewProjection);
            // This also drops stars behind the camera, whose w is not positive, and so rules out a
            // division by zero below.
            if (Math.Abs(at.X) >= at.W || Math.Abs(at.Y) >= at.W)
            {
                continue;
            }

            var center = new Vector4(at.X / at.W, at.Y / at.W, FarPlane, 1);
            // Clip space is 2 wide, hence the doubling of a radius in pixels. The fifth power
            // favours small stars: noise of 0.5 gives about 2.2 pixels.
            var radius = new Vector2(2) * float.Lerp(2, 7, MathF.Pow(Noise.Unit(star, 3), 5)) / Screen.Size;
            var twinkle = 0.7f + (0.3f * MathF.Sin((time * float.Lerp(0.6f, 2.2f, Noise.Unit(star, 4))) + star));
            var heart = new Vertex(center, default, Vertex.Pack(new(1, 0.96f, 0.88f, opacity * twinkle), additive: true));
            Vertex Tip(float x, float y) => new(center + new Vector4(radius * new Vector2(x, y), 0, 0), default, 0);
            // AddQuad fans out from its first corner, so the heart must lead; each call fills half
            // the diamond, fading to nothing at the tips.
            list.AddQuad(heart, Tip(-1, 0), Tip(0, 1), Tip(1, 0), DrawPass.Translucent, null, Rect.Everything);
            list.AddQuad(heart, Tip(1, 0), Tip(0, -1), Tip(-1, 0), DrawPass.Translucent, null, Rect.Everything);
        }
    }
}
