namespace Darvix.Engine.Models;

/// <summary>The bare geometry of one shape. A triangle faces along the cross product of its first two edges.</summary>
internal sealed class Surface : List<(Vector3 A, Vector3 B, Vector3 C)>
{
    /// <summary>Joins each loop of points to the next. Loops run the way that a positive turn about their order goes.</summary>
    public static Surface Loft(IReadOnlyList<Vector3[]> loops)
    {
        Surface surface = [];
        foreach (var (lower, upper) in loops.Zip(loops.Skip(1)))
        {
            for (var i = 0; i + 1 < lower.Length; i++)
            {
                surface.AddFan(lower[i], lower[i + 1], upper[i + 1], upper[i]);
            }
        }

        return surface;
    }

    /// <summary>Spins (radius, height) points, from bottom to top, about y. A full turn has a corner on +z; a part centres on it.</summary>
    public static Surface Lathe(IEnumerable<Vector2> profile, int sides, float sweep)
    {
        var start = sweep < 360 ? -sweep / 2 : 0;
        var spokes = Enumerable.Range(0, sides + 1)
            .Select(i => float.SinCos(float.DegreesToRadians(start + (sweep * i / sides))))
            .ToArray();
        return Loft([.. profile.Select(p => spokes.Select(spoke => new Vector3(p.X * spoke.Sin, p.Y, p.X * spoke.Cos)).ToArray())]);
    }

    /// <summary>Adds a convex polygon, without its triangles that have no area.</summary>
    public void AddFan(params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            if (Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).LengthSquared() > 1e-13f)
            {
                Add((corners[0], corners[i - 1], corners[i]));
            }
        }
    }
}
