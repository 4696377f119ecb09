using Darvix.Data;
using Darvix.Engine.Objects;

namespace Vantrel.Costume;

/// <summary>The player's accessories: all that there are, owned or not, and the one worn in each slot.</summary>
public sealed class Manager
{
    /// <summary>Every accessory by id, in the table's order. Replies of the backend replace entries.</summary>
    public OrderedDictionary<int, Item> getInventory { get; } = [];

    /// <summary>The worn accessories, which are the inventory's own objects.</summary>
    public OrderedDictionary<Item.Slot, Item> getSlot { get; } = [];

    public static Manager Create()
    {
        var manager = new Manager();
        manager.Initialize();
        return manager;
    }

    /// <summary>Fills the inventory afresh with a locked item for each accessory of the main table.</summary>
    public void Initialize()
    {
        getInventory.Clear();
        foreach (var row in Instance.descriptionManager.getItemList)
        {
            getInventory.TryAdd(row.id, new Item { id = row.id });
        }
    }

    public void offNewPlagInInventory()
    {
        foreach (var item in getInventory.Values)
        {
            item.newFlag = false;
        }
    }

    /// <summary>1 when any item is marked as new, however many are; else 0.</summary>
    public int countNewPlagInInventory() => getInventory.Values.Any(item => item.newFlag) ? 1 : 0;

    public bool IsNewPlagInSlotItem(Item.Slot slot) => getInventory.Values.Any(item => item.newFlag && item.slot == slot);

    public void PutOnCostume(SceneObject? figure)
    {
        foreach (var item in getSlot.Values)
        {
            Item.PutOnCostumeItem(figure, item);
        }
    }

    /// <summary>A buff summed over the worn items, in per cent: over all of them, or only those whose buff runs.</summary>
    public float Buff(BuffKind kind, bool isTotal) =>
        getSlot.Values.Where(item => isTotal || item.IsBuffRunning).Sum(item => item.Buff(kind));

    public float buffHealthPoint(bool isTotal) => Buff(BuffKind.HealthPoint, isTotal);
    public float buffNormalAttack(bool isTotal) => Buff(BuffKind.NormalAttack, isTotal);
    public float buffStrongAttack(bool isTotal) => Buff(BuffKind.StrongAttack, isTotal);
    public float buffCrashDamage(bool isTotal) => Buff(BuffKind.CrashDamage, isTotal);
    public float buffDropDamage(bool isTotal) => Buff(BuffKind.DropDamage, isTotal);
    public float buffMoveSpeed(bool isTotal) => Buff(BuffKind.MoveSpeed, isTotal);
}
