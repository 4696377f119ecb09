/*
 * Converts between cube coordinates and world positions, and gives facings and distances on the
 * grid; the conversions need Cell.WIDTH and Cell.HEIGHT to be set first.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Maths;

namespace Darvix.World;

public sealed partial class Field
{
    private const int LastFacing = 5;

    // Rows of pointed hexagons overlap by a quarter of their depth.
    private const float RowPitch = 0.75f;

    public static Quaternion rotCell => getRotCell(0);

    /// <summary>The turn that faces one of a tile's six neighbours.</summary>
    public static Quaternion getRotCell(int index) => Rotations.About(Vector3.UnitY, (Math.Min(index, LastFacing) * 60f) + 30);

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "Tiles lie at one height; the height stays so that the two conversions mirror each other.")]
    public static Vector3 CellPositionToWorldPosition(int x, int y, int z) =>
        new((x * Cell.WIDTH) + (z * Cell.WIDTH * 0.5f), 0, -z * Cell.HEIGHT * RowPitch);

    public static Vector3 WorldPositionToCellPosition(Vector3 position)
    {
        // The row comes first because it shifts the column: with width and height 1, (2, 0, -1.5)
        // gives row 2, column 2 - 1 = 1, and so (1, -3, 2).
        var row = MathF.Round(position.Z / (Cell.HEIGHT * -RowPitch));
        var column = MathF.Round((position.X + (row * Cell.WIDTH * -0.5f)) / Cell.WIDTH);
        return new Vector3(column, -column - row, row);
    }

    public static int GetDistance(Cell h1, Cell h2)
    {
        // A step changes two coordinates by 1, so differences of 2, -3 and 1 make 6 / 2 = 3 tiles.
        var apart = Vector3.Abs(h1.cellPosition - h2.cellPosition);
        return (int)(apart.X + apart.Y + apart.Z) / 2;
    }
}
