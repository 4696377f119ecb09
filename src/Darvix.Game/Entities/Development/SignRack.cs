namespace Darvix;

/// <summary>The places behind the island where the editor's long signs hang, so that they cover neither tiles nor each other.</summary>
internal static class SignRack
{
    private static readonly Vector2 Overhead = new(0, 72);

    private static readonly Vector2[] Places =
    [
        new(-236, 218), new(0, 218), new(236, 218),
        new(-236, 284), new(0, 284), new(236, 284),
        new(-236, 350), new(0, 350), new(236, 350),
    ];

    /// <summary>The nearest place that no earlier spawner's sign has taken; when the rack is full, just over the pin.</summary>
    public static Vector2 PlaceFor(EntityDevUI owner, Vector2 pin, List<Entity> spawners)
    {
        var (nearest, distance) = (pin + Overhead, float.MaxValue);
        foreach (var place in Places)
        {
            if (Vector2.Distance(pin, place) < distance && !IsTaken(place, owner, spawners))
            {
                (nearest, distance) = (place, Vector2.Distance(pin, place));
            }
        }

        return nearest;
    }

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
