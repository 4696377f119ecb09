/*
 * Turns a flat outline into the triangles of a solid centred on z = 0. The corners are first put
 * in counter-clockwise order, since the outward facing of the walls and the test for ears depend
 * on it. A puffed slab is one loft from peak to peak, while a flat one gets its walls from a loft
 * and its two faces from ClipEars.
 */
namespace Darvix.Engine.Models;

/// <summary>Makes a slab of an outline in the xy plane.</summary>
internal static class Extrusion
{
    /// <param name="outline">A simple polygon, in either direction.</param>
    /// <param name="depth">The thickness along z.</param>
    /// <param name="puff">How far each face rises to a point over the outline's middle.</param>
    public static Surface Of(Vector2[] outline, float depth, float puff)
    {
        // Twice the signed area, negative for a clockwise outline. The square (0,0), (1,0), (1,1),
        // (0,1) sums to 0 + 1 + 1 + 0 = 2 and keeps its order.
        var area = outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Length])).Sum();
        List<Vector2> points = [.. area < 0 ? Enumerable.Reverse(outline) : outline];
        Vector3[] Loop(float z) => [.. points.Append(points[0]).Select(point => new Vector3(point, z))];

        var half = depth / 2;
        if (puff > 0)
        {
            var middle = points.Aggregate(Vector2.Add) / points.Count;
            Vector3[] Peak(float z) => [.. Enumerable.Repeat(new Vector3(middle, z), points.Count + 1)];
            return Surface.Loft([Peak(-half - puff), Loop(-half), Loop(half), Peak(half + puff)]);
        }

        // The walls must come before the faces, because ClipEars removes corners from the same
        // list.
        var surface = Surface.Loft([Loop(-half), Loop(half)]);
        foreach (var (a, b, c) in ClipEars(points))
        {
            surface.AddFan(new(a, half), new(b, half), new(c, half));
            surface.AddFan(new(c, -half), new(b, -half), new(a, -half));
        }

        return surface;
    }

    private static IEnumerable<(Vector2, Vector2, Vector2)> ClipEars(List<Vector2> points)
    {
        // Each cut restarts the search, as it can turn a neighbour into an ear; a full pass
        // without an ear ends it.
        for (var i = 0; i < points.Count && points.Count >= 3; i++)
        {
            var (a, b, c) = (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);
            bool Covers(Vector2 p) => p != a && p != b && p != c && !IsLeft(b, a, p) && !IsLeft(c, b, p) && !IsLeft(a, c, p);
            if (IsLeft(a, b, c) && !points.Exists(Covers))
            {
                yield return (a, b, c);
                points.RemoveAt(i);
                i = -1;
            }
        }
    }

    private static bool IsLeft(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) > 0;
}
