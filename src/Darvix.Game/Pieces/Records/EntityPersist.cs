/*
 * Fills the record from the entity's tile, cutting its coordinates to whole numbers; shot and cell
 * stay null when the entity lacks that component, and LoadSpawner skips records without a shot.
 */
namespace Darvix.Pieces;

/// <summary>Makes an entity's record for the world file.</summary>
public sealed partial class EntityPersist : EntityComponent
{
    public SerializeInfo GetSerializeInfo()
    {
        var position = entity.Tile.cellPosition;
        return new SerializeInfo
        {
            uid = entity.uid,
            id = description.id,
            pos_x = (int)position.X,
            pos_y = (int)position.Y,
            pos_z = (int)position.Z,
            shot = entity.comShot?.SerializeInfo(),
            cell = entity.comCell?.SerializeInfo(),
        };
    }
}
