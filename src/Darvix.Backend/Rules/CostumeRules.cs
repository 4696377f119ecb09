/*
 * Changes what the player wears and starts the buffs of worn items. Worn holds bare ids, so the
 * slot of each is looked up in the main table when Equip fills or empties one. Describe supplies
 * the "costume" member that PurchaseRules.Holdings puts into its reply.
 */
namespace Darvix.Backend.Rules;

/// <summary>Wearing items, one in a slot, and starting their buffs.</summary>
internal sealed class CostumeRules(Call call)
{
    private const int NoItem = -1;

    private readonly Wardrobe wardrobe = call.Player.Wardrobe;

    public Reply Describe() =>
        new() { ["inventory"] = wardrobe.Items, ["equip"] = wardrobe.Items.FindAll(item => wardrobe.Worn.Contains(item.Id)) };

    public Reply Equip(int slot, int id)
    {
        Refusal.Unless(slot is >= CostumeItem.FirstSlot and <= CostumeItem.LastSlot);
        return id == NoItem ? TakeOff(slot) : PutOn(slot, id);
    }

    public Reply StartBuff(int id)
    {
        var (item, row) = Owned(id);
        // The last buff must have run its full length: with BuffSeconds 60 and a start at 1000,
        // 1060 is accepted and 1059 refused.
        Refusal.Unless(wardrobe.Worn.Contains(id) && call.Now - item.BuffStart >= row.BuffSeconds);
        item.BuffMessage = call.Player.MessageBox.SpendOne(call.Random);
        item.BuffStart = call.Now;
        return new Reply { ["id"] = id, ["btime"] = item.BuffStart, ["messageid"] = item.BuffMessage };
    }

    private Reply PutOn(int slot, int id)
    {
        var (item, row) = Owned(id);
        Refusal.Unless(row.Slot == slot);

        // As in the client's copy, the item that is replaced keeps its buff time until it is worn again.
        wardrobe.Worn.RemoveAll(worn => SlotOf(worn) == slot);
        // The removal above also drops this id if it was already worn, so putting an item on again
        // lists it once.
        wardrobe.Worn.Add(id);
        item.WornSince = call.Now;
        item.BuffStart = 0;
        return new Reply { ["equip"] = id, ["slot"] = slot };
    }

    private Reply TakeOff(int slot)
    {
        // FindAll returns a new list, so Worn may shrink inside the loop. An empty slot is
        // answered like any other.
        foreach (var id in wardrobe.Worn.FindAll(worn => SlotOf(worn) == slot))
        {
            wardrobe.Worn.Remove(id);
            wardrobe.Find(id)?.BuffStart = 0;
        }

        return new Reply { ["slot"] = slot };
    }

    /// <summary>
    /// An id without a table row gives null, which equals no slot.
    /// </summary>
    private int? SlotOf(int id) => call.Tables.Main.Items.GetValueOrDefault(id)?.Slot;

    private (OwnedItem Item, CostumeItem Row) Owned(int id) =>
        wardrobe.Find(id) is { } item && call.Tables.Main.Items.TryGetValue(id, out var row)
            ? (item, row)
            : throw new Refusal(ErrorCode.ItemNotOwned);
}
