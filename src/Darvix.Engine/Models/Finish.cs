/*
 * Colours, roughens and places the bare triangles of a shape. With derives a nested element's
 * finish, using the current values as fallbacks. Apply measures the gradient in the shape's own
 * space, moves the corners into the model's space, and only then takes normals, so that these
 * match the roughened geometry. Apply is an iterator, so its work happens as the faces are
 * enumerated.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Models;

/// <summary>How a shape is coloured and roughened. A group hands its finish down to its shapes.</summary>
internal sealed record Finish(
    Color Color, Color? Top, Color? Edge, Color? Cap, float Glow, float Vary, float Rough, bool Smooth, bool TwoSided)
{
    /// <summary>
    /// Compared with the y of a unit normal after placement, so faces tilted less than about 53
    /// degrees from straight up get the cap colour.
    /// </summary>
    private const float CapSlope = 0.6f;

    public static Finish Plain { get; } = new(Color.White, null, null, null, 0, 0, 0, false, false);

    public Finish With(Markup element) => new(
        element.Read("color", Color),
        element.Read("top", Top),
        element.Read("edge", Edge),
        element.Read("cap", Cap),
        element.Read("glow", Glow),
        element.Read("vary", Vary),
        element.Read("rough", Rough),
        element.Read("smooth", Smooth),
        element.Read("twoSided", TwoSided));

    public IEnumerable<Mesh.Face> Apply(Surface surface, Matrix4x4 placement)
    {
        if (surface.Count == 0)
        {
            yield break;
        }

        var colorAt = Gradient([.. surface.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })]);
        Mesh.Corner Place(Vector3 point) => new(Roughen(Vector3.Transform(point, placement)), default, colorAt(point));

        // A mirroring placement reverses the winding, which would turn the faces inside out;
        // swapping B and C undoes that.
        var mirrored = placement.GetDeterminant() < 0;
        var triangles = surface.Select(t => (A: Place(t.A), B: Place(mirrored ? t.C : t.B), C: Place(mirrored ? t.B : t.C))).ToArray();
        var normals = Array.ConvertAll(triangles, t => NormalOf(t.A.Position, t.B.Position, t.C.Position));
        // Gathers the normals of the triangles that meet at a placed corner, for smooth shading.
        // It covers one surface in one placement, so separate shapes do not blend into each other.
        var normalsAt = triangles
            .SelectMany((t, i) => new[] { (t.A, i), (t.B, i), (t.C, i) })
            .ToLookup(pair => Noise.SeedAt(pair.Item1.Position), pair => normals[pair.i]);

        foreach (var ((a, b, c), normal) in triangles.Zip(normals))
        {
            // Seeded by the plane, so that the two halves of a quad stay one facet.
            var shade = 1 + (Vary * Noise.Signed(Noise.SeedAt(normal * (1 + Vector3.Dot(normal, a.Position)) / 8), 0));
            Mesh.Corner Dress(Mesh.Corner corner, float side) => new(
                corner.Position,
                side * (Smooth ? normalsAt[Noise.SeedAt(corner.Position)].Aggregate(Vector3.Add).Normalized() : normal),
                (Cap is { } cap && normal.Y > CapSlope ? cap.Vector : corner.Color) * new Vector4(shade, shade, shade, 1));

            yield return new(Dress(a, 1), Dress(b, 1), Dress(c, 1), normal, Glow, Smooth);
            if (TwoSided)
            {
                yield return new(Dress(a, -1), Dress(c, -1), Dress(b, -1), -normal, Glow, Smooth);
            }
        }
    }

    private static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    private Vector3 Roughen(Vector3 point) => point + (Noise.InCube(Noise.SeedAt(point), 0) * Rough);

    /// <summary>From <see cref="Color"/> to <see cref="Top"/> along the shape's own y, or to <see cref="Edge"/> away from it.</summary>
    private Func<Vector3, Vector4> Gradient(Vector3[] points)
    {
        // Edge wins when Top is set too.
        Func<Vector3, float> measure = Edge is null ? point => point.Y : point => float.Hypot(point.X, point.Z);
        var (low, high, end) = (points.Min(measure), points.Max(measure), Edge ?? Top ?? Color);
        // A span of zero keeps Color instead of dividing by zero. With y from 0 to 2, a corner at
        // 0.5 lies a quarter of the way to the end colour.
        return point => Color.Lerp(Color, end, high > low ? (measure(point) - low) / (high - low) : 0).Vector;
    }
}
