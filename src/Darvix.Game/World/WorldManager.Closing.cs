using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Pieces;

namespace Darvix.World;

// The end of a battle: the units go one by one, then the tiles, then the sky.
public sealed partial class WorldManager
{
    private const float FirstDeathDelay = 0.25f;
    private const float MinTileDelay = 1;
    private const float MaxTileDelay = 2;
    private const float TileClosingSeconds = 0.5f;
    private const float SkyDelay = 2.5f;

    /// <summary>Tears the map down. The world is dark 3.5 s later, and the next map should not be loaded sooner.</summary>
    public void Close()
    {
        director.Clear();
        Dismiss(entities.getListShots);

        var units = Dice.Shuffled(entities.getListUnits.Where(unit => unit.comAI is not null));
        foreach (var (i, unit) in units.Index())
        {
            unit.comAI?.SetSleep(0);
            Run(coCloseUnitDelay(((float)i / units.Count) + FirstDeathDelay, unit));
        }

        foreach (var ground in entities.getListCells)
        {
            Run(coCloseCellDelay(Dice.Range(MinTileDelay, MaxTileDelay), ground));
        }

        Dismiss(entities.getListActionProps);
        Dismiss(entities.getListActionPropIgnores);
        Dismiss(entities.getListDrama);
        Run(coCloseSkyDelay(SkyDelay, sky));
    }

    private static void Dismiss(IEnumerable<Entity> listed)
    {
        // A copy, because the listeners may take themselves off the list.
        foreach (var entity in listed.ToArray())
        {
            entity.OrNull()?.Object.Broadcast<IDieListener>(listener => listener.OnDie());
        }
    }

    private static IEnumerator<Wait> coCloseUnitDelay(float delay, Entity unit)
    {
        yield return Wait.Seconds(delay);
        if (!Entity.IsDead(unit) && unit.comLife is { } life)
        {
            unit.IsCloseSilent = true;
            life.HP = 0;
        }
    }

    private static IEnumerator<Wait> coCloseCellDelay(float delay, Entity ground)
    {
        yield return Wait.Seconds(delay);
        ground.OrNull()?.CurrentCell?.OnClose();

        yield return Wait.Seconds(TileClosingSeconds);
        if (ground.OrNull() is { CurrentCell: not null })
        {
            ground.Object.Active = false;
        }
    }

    private static IEnumerator<Wait> coCloseSkyDelay(float delay, Sky sky)
    {
        yield return Wait.Seconds(delay);
        sky.Off();
    }
}
