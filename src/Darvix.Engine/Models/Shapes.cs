/*
 * Builds the bare surface of each shape element from its attributes. ByName maps an element's name
 * to its builder, and ShapeReader uses the same table to tell what is a shape. Round shapes
 * describe a (radius, height) profile and leave the turning to Spin, while boxes and tubes stack
 * closed loops for Surface.Loft. Builders may produce collapsed triangles, at a pole or a zero
 * bevel for instance, because AddFan drops them.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Models;

/// <summary>The geometry of each shape element.</summary>
internal static class Shapes
{
    public static IReadOnlyDictionary<string, Func<Markup, Surface>> ByName { get; } = new Dictionary<string, Func<Markup, Surface>>
    {
        ["box"] = Box,
        ["sphere"] = Sphere,
        ["cylinder"] = shape => Column(shape, shape.Read("taper", 1f)),
        ["cone"] = shape => Column(shape, taper: 0),
        ["lathe"] = shape => Spin(shape, Outline(shape, "profile")),
        ["torus"] = Torus,
        ["disc"] = shape => Spin(shape, [new(shape.Read<float>("radius"), 0), new(shape.Read("inner", 0f), 0)]),
        ["tube"] = Tube,
        ["extrude"] = shape => Extrusion.Of(Outline(shape, "points"), shape.Read("depth", 0f), shape.Read("puff", 0f)),
        ["polygon"] = Polygon,
    };

    private static Vector2[] Outline(Markup shape, string attribute) =>
        [.. shape.Parse(attribute, text => ValueText.ParseRows(text, 2, 2)).Select(row => new Vector2(row))];

    private static Surface Spin(Markup shape, IEnumerable<Vector2> profile) =>
        Surface.Lathe(profile, shape.Read("sides", 8), shape.Read("sweep", 360f));

    /// <summary>
    /// Gives segments + 1 points on the unit circle, both ends included, so a full circle repeats
    /// its first point and closes the loop. Needs at least one segment, or the fraction is 0 / 0.
    /// </summary>
    private static IEnumerable<Vector2> Arc(float from, float to, int segments) =>
        Enumerable.Range(0, segments + 1)
            .Select(i => float.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)i / segments))))
            .Select(angle => new Vector2(angle.Cos, angle.Sin));

    private static Surface Sphere(Markup shape)
    {
        var radius = shape.Read<float>("radius");
        // An angle's cosine serves as radius and its sine as height, so -90 to 90 runs from the
        // bottom pole to the top one. Five rings make bands of 36 degrees.
        return Spin(shape, Arc(shape.Read("from", -90f), shape.Read("to", 90f), shape.Read("rings", 5)).Select(point => point * radius));
    }

    private static Surface Torus(Markup shape)
    {
        var (center, thickness) = (new Vector2(shape.Read<float>("radius"), 0), shape.Read<float>("thickness"));
        // A radius of 2 and a thickness of 0.5 reach from 1.5 to 2.5 away from the axis.
        return Spin(shape, Arc(0, 360, shape.Read("rings", 4)).Select(point => center + (point * thickness)));
    }

    private static Surface Column(Markup shape, float taper)
    {
        var (radius, height, bevel) = (shape.Read<float>("radius"), shape.Read<float>("height"), shape.Read("bevel", 0f));
        var top = radius * taper;
        // Runs from the centre of the base, at y = 0, out and up to the centre of the top, which
        // closes both ends. Only the top rim is bevelled: radius 1, taper 0.5, height 2 and bevel
        // 0.1 give (1, 0), (0.5, 1.9), (0.4, 2).
        return Spin(shape, [Vector2.Zero, new(radius, 0), new(top, height - bevel), new(top - bevel, height), new(0, height)]);
    }

    private static Surface Box(Markup shape)
    {
        var bevel = shape.Read("bevel", 0f);
        var half = shape.Read<Vector3>("size") / 2;
        var (x, y, z) = (half.X - bevel, half.Y - bevel, half.Z - bevel);
        // Eight corners with the first repeated to close the loop. When b is 0 they coincide in
        // pairs and form a plain rectangle.
        Vector3[] Loop(float height, float b) =>
        [
            new(x, height, z + b), new(x + b, height, z), new(x + b, height, -z), new(x, height, -z - b),
            new(-x, height, -z - b), new(-x - b, height, -z), new(-x - b, height, z), new(-x, height, z + b), new(x, height, z + b),
        ];

        var surface = Surface.Loft([Loop(-half.Y, 0), Loop(-y, bevel), Loop(y, bevel), Loop(half.Y, 0)]);
        surface.AddFan(Loop(half.Y, 0));
        // Reversed, so that the bottom faces down.
        surface.AddFan([.. Enumerable.Reverse(Loop(-half.Y, 0))]);
        return surface;
    }

    private static Surface Tube(Markup shape)
    {
        var rows = shape.Parse("path", text => ValueText.ParseRows(text, 3, 4));
        var radius = shape.Read("radius", 0.05f);
        var circle = Arc(0, 360, shape.Read("sides", 5)).ToArray();
        var path = rows.Select(row => new Vector3(row)).ToArray();
        // The first and last loops are an end point repeated, which closes the tube's ends.
        List<Vector3[]> loops = [[.. circle.Select(_ => path[0])]];

        // The cross-section is carried along from joint to joint, so the tube never twists.
        var side = Vector3.Normalize(new Vector3(1, 0.002f, 0.001f));
        for (var i = 0; i < path.Length; i++)
        {
            var along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized();
            // Takes out the part that runs along the path, so the side stays perpendicular to it.
            // The starting side is tilted slightly off x, since exactly x would leave nothing on a
            // path along x.
            side = (side - (along * Vector3.Dot(side, along))).Normalized();
            // A fourth number in a row replaces the radius at that joint.
            var (center, other, size) = (path[i], Vector3.Cross(along, side), rows[i].Length > 3 ? rows[i][3] : radius);
            loops.Add([.. circle.Select(point => center + (((side * point.X) + (other * point.Y)) * size))]);
        }

        loops.Add([.. circle.Select(_ => path[^1])]);
        return Surface.Loft(loops);
    }

    private static Surface Polygon(Markup shape)
    {
        Surface surface = [];
        // The order of the points decides which way the polygon faces.
        surface.AddFan([.. shape.Parse("points", text => ValueText.ParseRows(text, 3, 3)).Select(row => new Vector3(row))]);
        return surface;
    }
}
