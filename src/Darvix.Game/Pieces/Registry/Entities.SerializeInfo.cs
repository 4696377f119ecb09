using Darvix.Engine.Core;

namespace Darvix.Pieces;

// The registry's part of a world file holds only the spawners; everything else on the field comes from them.
public sealed partial class Entities
{
    private const float MinPreviewDelay = 2;
    private const float MaxPreviewDelay = 4;

    public SerializeInfo GetSerializeInfo() => new()
    {
        entitySerializeInfos =
            [.. getListShots.Select(spawner => spawner.comPersist).OfType<EntityPersist>().Select(persist => persist.GetSerializeInfo())],
    };

    /// <summary>Replaces all units and spawners by the saved spawners. Damaged records are skipped.</summary>
    public void Deserialize(SerializeInfo? serializeInfo)
    {
        foreach (var entity in getListUnits.Concat(getListShots).ToList())
        {
            Destroy(entity);
        }

        foreach (var record in serializeInfo?.entitySerializeInfos ?? [])
        {
            LoadSpawner(record);
        }
    }

    private void LoadSpawner(EntityPersist.SerializeInfo? record)
    {
        if (record?.shot is not { } shot
            || !Instance.descriptionManager.TryGetValue(out var row, record.id)
            || !Instance.worldManager.field.GetCell(out var cell, record.pos_x, record.pos_y, record.pos_z)
            || CreateShot(row, cell, shot.index)?.comShot is not { } spawner)
        {
            return;
        }

        spawner.DeserializeInfo(shot);
        if (Instance.IsDevelopment)
        {
            spawner.Shot(Dice.Range(MinPreviewDelay, MaxPreviewDelay));
        }
    }

    /// <summary>The "entities" member of a world file.</summary>
    public sealed class SerializeInfo
    {
        public EntityPersist.SerializeInfo?[]? entitySerializeInfos { get; set; }
    }
}
