namespace Darvix.Pieces;

/// <summary>The places behind the island where the editor's long signs hang, so that they cover neither tiles nor each other.</summary>
internal static class SignRack
{
    private static readonly Vector2 Overhead = new(0, 72);
    private static readonly float[] Rows = [350, 284, 218];
    private static readonly float[] Columns = [-236, 0, 236];

    /// <summary>The nearest free place in the highest row that has one; when the rack is full, just over the pin.</summary>
    public static Vector2 PlaceFor(EntityDevUI owner, Vector2 pin, List<Entity> spawners)
    {
        foreach (var y in Rows)
        {
            float? nearest = null;
            foreach (var x in Columns)
            {
                if ((nearest is null || Math.Abs(x - pin.X) < Math.Abs(nearest.Value - pin.X)) && !IsTaken(new(x, y), owner, spawners))
                {
                    nearest = x;
                }
            }

            if (nearest is { } column)
            {
                return new(column, y);
            }
        }

        return pin + Overhead;
    }

    /// <summary>Earlier spawners choose first.</summary>
    private static bool IsTaken(Vector2 place, EntityDevUI owner, List<Entity> spawners)
    {
        for (var i = 0; i < spawners.Count && spawners[i].comDevUI != owner; i++)
        {
            if (spawners[i].comDevUI?.SignPlace == place)
            {
                return true;
            }
        }

        return false;
    }
}
