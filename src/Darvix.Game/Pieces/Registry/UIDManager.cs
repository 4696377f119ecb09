/*
 * Registers entities under unique ids. Add takes an explicit id or NO_UID for the next one, and
 * writes the id to the entity once it is stored.
 */
namespace Darvix.Pieces;

/// <summary>Hands out entity ids in rising order and finds entities by them.</summary>
public sealed class UIDManager(int minUID, int maxUID)
{
    /// <summary>Asks <see cref="Add"/> for the next id.</summary>
    public const int NO_UID = -1;

    private readonly Dictionary<int, Entity> dicUIDs = [];
    private readonly int minUID = minUID;
    private int lastUID = minUID;

    public bool Add(int uid, Entity entity)
    {
        if (uid == NO_UID)
        {
            uid = lastUID + 1;
            if (dicUIDs.ContainsKey(maxUID) && dicUIDs.Keys.Max() == maxUID)
            {
                Debug.LogError("Not enough UID Key Space");
                return false;
            }
        }

        // A taken id keeps its first entity, and the refused one's uid stays unchanged.
        if (!dicUIDs.TryAdd(uid, entity))
        {
            Debug.LogError($"UID {uid} of {entity.description.name} duplicated. {dicUIDs[uid].description.name}");
            return false;
        }

        entity.uid = uid;
        // An explicit id can only raise the counter: after 10, adding 5 leaves the next automatic
        // id at 11.
        lastUID = Math.Max(uid, lastUID);
        return true;
    }

    public Entity? Find(int uid) => dicUIDs.GetValueOrDefault(uid);

    public void Remove(int uid) => dicUIDs.Remove(uid);

    public void Clear()
    {
        dicUIDs.Clear();
        lastUID = minUID;
    }
}
