/*
 * Carries out a tile click through the entity registry, with the entry that is selected in the
 * current palette. PaintCell swaps the whole cell entity, while PaintProp changes the props of the
 * cell that is there. Spawners of units go through PlaceOrTurnSpawner, the other kinds straight to
 * ReplaceSpawner.
 */
using Darvix.Pieces;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>What a tap does to a tile with a palette's entry. An entry without a table row erases.</summary>
internal static class TileEdits
{
    private const float PreviewDelay = 0.3f;

    private static Entities Registry => WorldManager.Current.entities;

    public static void PaintCell(Cell tile, PaletteItem item)
    {
        if (tile.getCellEntity is { } former)
        {
            Registry.Destroy(former);
        }

        tile.setCellEntity = Registry.CreateCell(item.description, tile);
    }

    public static void PaintProp(Cell tile, UIWindowEditorProp.PropItem item)
    {
        // Props belong to the cell's component, so a tile without a cell entity ignores the edit.
        var ground = tile.getCellEntity?.comCell;
        if (item.description is not { } row)
        {
            ground?.ClearProp();
        }
        else if (item.isNew)
        {
            ground?.AddProp(row.id);
        }
        else
        {
            ground?.RemoveProp(row.id);
        }
    }

    public static void PlaceOrTurnSpawner(Cell tile, SpawnerItem item)
    {
        // With id 5 on the tile, an entry of id 5 turns it, id 7 replaces it, and the erasing
        // entry removes it.
        var present = Registry.TryGetEntityShotOnCell(out var entity, tile) ? entity.comShot : null;
        if (present is null && item.description is not null)
        {
            PlaceSpawner(tile, item);
        }
        else if (present is not null && present.description.id == item.description?.id)
        {
            // Only the rotation changes; the spawner keeps its wave even if the entry's wave has
            // been stepped since.
            present.Rotation++;
        }
        else
        {
            ReplaceSpawner(tile, item);
        }
    }

    public static void ReplaceSpawner(Cell tile, SpawnerItem item)
    {
        if (Registry.TryGetEntityShotOnCell(out var spawner, tile))
        {
            Registry.Destroy(spawner);
        }

        // The unit goes with its spawner, or the old preview would stay on the tile beside the new
        // one.
        if (Registry.TryGetEntityUnitOnCell(out var preview, tile))
        {
            Registry.Destroy(preview);
        }

        PlaceSpawner(tile, item);
    }

    private static void PlaceSpawner(Cell tile, SpawnerItem item)
    {
        if (Registry.CreateShot(item.description, tile, item.waveIndex)?.comShot is { } spawner)
        {
            (spawner.id, spawner.index) = (spawner.description.id, item.waveIndex);
            spawner.Shot(PreviewDelay);
        }
    }
}
