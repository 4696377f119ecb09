/*
 * Puts a map's saved records on the tiles as ground entities, each after a random delay, and turns
 * the ground back into records. A routine for each record creates the entity, keeps it in the
 * pending table while it waits, and then hands it to its tile. Saving and clearing look at both
 * the tiles and that table, so they also cover ground that is still waiting.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Pieces;

namespace Darvix.World;

// The ground of the loaded map: placing it tile by tile, saving it and clearing it.
public sealed partial class Field
{
    private const float MinAppearDelay = 0.5f;
    private const float MaxAppearDelay = 2;

    /// <summary>
    /// Holds at most one waiting entity for a tile, with the record it came from. An entry leaves
    /// when its ground appears or the tile is vacated.
    /// </summary>
    private readonly Dictionary<Cell, Placement> pending = [];

    private static Entities Registry => WorldManager.Current.entities;

    public void Clear() => ClearCellEntities();

    public void ClearCellEntities()
    {
        bounceCell.Clear();
        repositionableCell.Clear();
        foreach (var cell in tiles)
        {
            cell.Transform.Position = cell.Transform.Position with { Y = 0 };
            Vacate(cell);
        }
    }

    public void Deserialize(SerializeInfo? info, EntityPersist.Additional? additional)
    {
        ClearCellEntities();
        UpdateCellEntitiesBy(info, additional);
    }

    public void UpdateCellEntitiesBy(SerializeInfo? info, EntityPersist.Additional? additional)
    {
        foreach (var record in info?.entitySerializeInfos ?? [])
        {
            // Null records and positions outside the grid are skipped.
            if (record is not null && GetCell(out var cell, record.pos_x, record.pos_y, record.pos_z))
            {
                Run(coCreateEntityCell(Dice.Range(MinAppearDelay, MaxAppearDelay), cell, record, additional));
            }
        }
    }

    /// <summary>The whole ground, including what is still about to appear.</summary>
    public SerializeInfo GetSerializeInfo() =>
        new() { entitySerializeInfos = [.. tiles.Select(RecordOf).Where(record => record is not null)] };

    /// <summary>
    /// Ground that stands on the tile wins; a waiting one answers with the record it was loaded
    /// from, as its state is not restored yet.
    /// </summary>
    private EntityPersist.SerializeInfo? RecordOf(Cell cell) =>
        cell.getCellEntity?.comPersist?.GetSerializeInfo() ?? pending.GetValueOrDefault(cell)?.Record;

    private IEnumerator<Wait> coCreateEntityCell(
        float delay, Cell cell, EntityPersist.SerializeInfo record, EntityPersist.Additional? additional)
    {
        if (Registry.CreateCell(Instance.descriptionManager.GetByID(record.id), cell) is not { comCell: { } ground } entity)
        {
            yield break;
        }

        // Clears old ground and any earlier entity still waiting for this tile, so the latest
        // record wins.
        Vacate(cell);
        pending[cell] = new Placement(entity, record);
        if (record.cell is not null)
        {
            ground.Height = record.cell.height;
        }

        yield return Wait.Seconds(delay);
        // Vacating the tile during the wait destroys the entity. Stopping before the removal below
        // keeps a newer entry for the same tile in the table.
        if (!entity.Exists())
        {
            yield break;
        }

        pending.Remove(cell);
        if (cell.getCellEntity is not null)
        {
            // The editor has painted this tile meanwhile, and that is the newer work.
            Registry.Destroy(entity);
            yield break;
        }

        if (record.cell is not null)
        {
            ground.DeserializeBy(record.cell, additional);
        }

        // Set only after the state is restored, because the setter asks whether the tile is a hole
        // before it plays its sound.
        cell.setCellEntity = entity;
        if (entity.GetDescription().isReposition)
        {
            repositionableCell.Add(cell);
        }

        if (!ground.isPassable)
        {
            bounceCell.Add(cell);
        }
    }

    /// <summary>Removes a tile's ground, whether it has appeared or not.</summary>
    private void Vacate(Cell cell)
    {
        if (pending.Remove(cell, out var placement))
        {
            Registry.Destroy(placement.Entity);
        }

        if (cell.getCellEntity is { } entity)
        {
            Registry.Destroy(entity);
            // The setter also stops a punch's pending restore.
            cell.setCellEntity = null;
        }
    }

    /// <summary>The <c>field</c> part of a world file: one record for each tile with ground.</summary>
    public sealed class SerializeInfo
    {
        public List<EntityPersist.SerializeInfo?>? entitySerializeInfos { get; set; } = [];
    }

    private sealed record Placement(Entity Entity, EntityPersist.SerializeInfo Record);
}
