/*
 * Drives the dressing screen from one chosen slot: a tap on a slot button runs Choose, which
 * redraws the buttons and refills the accessory list for that slot. Equipping and taking off first
 * go to the backend; the reply handlers then call Change, which alters the player's slot table,
 * dresses or undresses the model and runs Choose again, so that the screen follows the new state.
 * OnCreate has to fill dicSlot before any refresh, since RefreshSlot walks that table. OnShow
 * draws everything for defaultSlot.
 */
using Darvix.App;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

/// <summary>The screen on which the girl is dressed: a button on her for each slot, and the accessories of the chosen one.</summary>
public sealed partial class UIWindowGameCostume : UIWindowEnumSlotGrid<UIWindowGameCostume.GRID_LIST_TYPE>, IWealthScreen
{
    /// <summary>
    /// Sent as the id in an equip request to empty a slot: taking off is the same backend action as
    /// putting on, only with -1 for the accessory.
    /// </summary>
    private const int NoItem = -1;

    private static readonly SimpleAudioClip clipEquip = new("SFX/sfx_equip");
    private static readonly SimpleAudioClip clipUnequip = new("SFX/sfx_unequip");

    /// <summary>The groups of buttons, each named like its slot.</summary>
    private readonly Dictionary<Item.Slot, SceneObject> dicSlot = [];

    private Item.Slot defaultSlot = Item.Slot.grab;

    /// <summary>The window's lists.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>The slot to open at the next show, and at that one only.</summary>
    public Item.Slot setDefaultSlot
    {
        set => defaultSlot = value;
    }

    public Item.Slot currentSlot { get; private set; }

    private static Manager Costume => Instance.userManager.getCostume;

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    /// <summary>Marks a slot as the chosen one. Only that one offers to take off or explain what is worn in it.</summary>
    public void RefreshSlot(Item.Slot slot)
    {
        foreach (var (each, group) in dicSlot)
        {
            var worn = WornIn(each);
            // A chosen slot that is empty has nothing to take off or explain, so both conditions
            // must hold. With two slots worn and one of them chosen, only the chosen one shows the
            // two buttons.
            var isOpen = each == slot && worn is not null;
            group.SetActive("button/Background", each != slot);
            group.SetActive("button/select", each == slot);
            group.SetActive("button/vacant", worn is null);
            group.SetActive("button/worn", worn is not null);
            group.SetActive("off", isOpen);
            group.SetActive("information", isOpen);
            // Bound anew at each refresh because RequestTakeOff removes this handler; the refresh
            // that follows the reply gives it back.
            group.OnClick("off", () => RequestTakeOff(each));
            // An empty slot keeps its former icon, which stays out of sight because button/worn
            // has been switched off above.
            if (worn?.Row is { } row)
            {
                group.SetImage("button/worn", row.iconName);
            }

            RefreshBuffIndicator(group, each);
        }

        currentSlot = slot;
    }

    protected override void OnCreate()
    {
        templateUIWindowGameCostumeListItem = UIHelper.LoadItem("UIWindowGameHorizontalCostumeItem");
        WealthBar.Bind(this);
        Object.OnClick("menuSystem/back", () => Instance.gameSceneManager.SetScene(GameSceneManager.Scene.Persona));
        Object.OnClick("guide", () => ShowGuide(null));
        foreach (var slot in BoneNames.Keys)
        {
            // The keys of BoneNames decide which slots the screen has, and each needs a child of
            // "Slot" named exactly like its enum member, such as "grab".
            var group = dicSlot[slot] = Object.Child("Slot").Child(slot.ToString());
            group.OnClick("button", () => Choose(slot));
            group.OnClick("information", () => Explain(CURRENT_ITEM));
        }

        counterUpdate.Init();
    }

    protected override void OnShow()
    {
        RefreshWealth();
        RefreshMessage();
        RefreshModel();
        RefreshSlot(defaultSlot);
        RefreshList(defaultSlot);
        RefreshItemsStatus();
        // The flag is cleared by the message's callback and not here, so until that callback has
        // run, each show brings the guide up again.
        if (Instance.EnableGuideAccessory)
        {
            ShowGuide(() => Instance.EnableGuideAccessory = false);
        }
    }

    protected override void OnShowed()
    {
        RepositionCostumeItem();
        Costume.offNewPlagInInventory();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Undoes setDefaultSlot, so that a later show without a request opens grab again.
        defaultSlot = Item.Slot.grab;
    }

    protected override void OnStep() => UpdateUI();

    /// <summary>
    /// Null stands for an empty slot: Change removes the key when something is taken off and stores
    /// no null.
    /// </summary>
    private static Item? WornIn(Item.Slot slot) => Costume.getSlot.GetValueOrDefault(slot);

    private static BackendAction EquipAction(Item.Slot slot, int id) =>
        new(AWSManager.lambda_PATTERN.costume, "equip") { ["slot"] = (int)slot, ["id"] = id };

    private void ShowGuide(Delegate? read) => windowManager.ShowWindowMessageOK(LanguageManager.Text("guide_accessoryMessage"), read);

    private void Choose(Item.Slot slot)
    {
        RefreshSlot(slot);
        RefreshList(slot);
        RefreshGrid(GRID_LIST_TYPE.LIST_ITEM);
        RepositionCostumeItem();
    }

    private void RequestEquip(CostumeItem entry)
    {
        // The handler goes before the request is sent, so a second tap on the same entry cannot
        // send it twice.
        entry.goItem.OnClick("item", null);
        EquipAction(entry.item.slot, entry.item.id).Send(reply =>
        {
            // The reply decides what is worn, not the tapped entry, and a reply that lacks either
            // number changes nothing. An id that the inventory does not hold gives null, which
            // Change treats as emptying the slot.
            if ((reply.Number("equip"), reply.Number("slot")) is ({ } id, { } slot))
            {
                Change((Item.Slot)slot, Costume.getInventory.GetValueOrDefault(id));
            }
        });
    }

    private void RequestTakeOff(Item.Slot slot)
    {
        dicSlot[slot].OnClick("off", null);
        EquipAction(slot, NoItem).SendAndWait(reply =>
        {
            if ((Item.Slot?)reply.Number("slot") is { } emptied)
            {
                // Has to come before Change, which removes the entry; after that WornIn would give
                // null and the assignment would be skipped.
                WornIn(emptied)?.btime = 0;
                Change(emptied, null);
            }
        });
    }

    /// <summary>Mirrors what the backend has put into a slot, in the player's state and on the girl.</summary>
    private void Change(Item.Slot slot, Item? item)
    {
        if (item is null)
        {
            Costume.getSlot.Remove(slot);
            Item.TakeOffCostumeItemBySlot(goCostumeModel, slot);
            clipUnequip.Play();
        }
        else
        {
            // Stored under the item's own slot; the slot argument serves the take-off branch and
            // the Choose below.
            Costume.getSlot[item.slot] = item;
            (item.btime, item.utime) = (0, ServerTime.GetUnixTime());
            Item.PutOnCostumeItem(goCostumeModel, item);
            clipEquip.Play();
        }

        // Comes after the table is changed, because RefreshSlot reads it through WornIn. It also
        // makes the changed slot the chosen one, even if the player has moved to another while the
        // request was under way.
        Choose(slot);
        RefreshItemsStatus();
    }
}
