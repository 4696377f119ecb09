/*
 * Computes with rectangles held as two corners, taken as given, so a rectangle can be inverted.
 * Intersect relies on that: rectangles that lie apart give a Min beyond Max, which IsEmpty reports
 * and Overlaps turns into its answer. Contains counts the edges as inside, yet a shared edge alone
 * is no overlap.
 */
namespace Darvix.Engine.Maths;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Everything => new(new Vector2(-1e9f), new Vector2(1e9f));

    /// <summary>The rectangle that any <see cref="Union"/> replaces.</summary>
    public static Rect Nothing => new(Everything.Max, Everything.Min);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflated(float margin) => Inflated(new Vector2(margin));

    public Rect Inflated(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The point at fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + (Size * fraction);

    /// <summary>The bounds of the transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Absolute values let each side add its reach on both axes. Under a quarter turn, a 4 by 2
        // rectangle gets 4 * (0, 1) + 2 * (1, 0), so it becomes 2 by 4.
        var size = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Size.X) + (Vector2.Abs(new(matrix.M21, matrix.M22)) * Size.Y);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
