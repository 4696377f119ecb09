using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

// The slot buttons that follow the girl, and the buffs of what she wears.
public sealed partial class UIWindowGameCostume
{
    /// <summary>The feet's button hangs from the hips, which stay calm while she moves her legs.</summary>
    private const float FootDrop = 255;

    private static readonly Dictionary<Item.Slot, string> BoneNames = new()
    {
        [Item.Slot.head] = "ItemBoneHead",
        [Item.Slot.neck] = "ItemBoneNeck",
        [Item.Slot.grab] = "ItemBoneRHand",
        [Item.Slot.hand] = "ItemBoneLHand",
        [Item.Slot.foot] = "Bip001",
    };

    private readonly Dictionary<Item.Slot, SceneObject?> dicSlotBone = [];
    private readonly TimeCounter counterUpdate = new(1);
    private SceneObject? goCostumeModel;

    public void RefreshModel()
    {
        goCostumeModel = LobbyGirl.Find();
        if (goCostumeModel is null)
        {
            Debug.Log("goCostumeModel is Null.");
            return;
        }

        foreach (var (slot, bone) in BoneNames)
        {
            dicSlotBone[slot] = goCostumeModel.Find(bone);
        }
    }

    /// <summary>Fills the panel of the six buffs. Each accessory counts with its whole per cents.</summary>
    public void RefreshItemsStatus()
    {
        foreach (var buff in BuffLook.All)
        {
            var total = Costume.getSlot.Values.Sum(item => (int)item.Buff(buff.Kind));
            var running = Costume.getSlot.Values.Where(item => item.IsBuffRunning).Sum(item => (int)item.Buff(buff.Kind));
            var row = Object.Part($"buff/{buff.StatName}");
            row.SetBar("slider", total == 0 ? 0 : (float)running / total);
            row.SetText("slider/value", $"{running}({total})%");
            row.OnClick("button", buff.ShowInformation);
        }
    }

    /// <summary>Keeps the slot buttons on the girl's bones, and counts their buffs down once a second.</summary>
    public void UpdateUI()
    {
        if (!goCostumeModel.Exists())
        {
            AwaitGirl();
        }

        var isDue = counterUpdate.IsElapsed();
        foreach (var (slot, group) in dicSlot)
        {
            if (dicSlotBone.TryGetValue(slot, out var bone) && bone.Exists())
            {
                group.PinTo(bone, slot == Item.Slot.foot ? -FootDrop : 0);
            }

            if (isDue)
            {
                RefreshBuffIndicator(group, slot);
            }
        }
    }

    private static void RefreshBuffIndicator(SceneObject group, Item.Slot slot)
    {
        var worn = WornIn(slot);
        group.SetActive("buff", worn is { IsBuffRunning: true });
        if (worn is { IsBuffRunning: true })
        {
            group.SetText("buff/progress/Label", TimeUtil.ConvertString(worn.buffAmountTime));
            group.SetBar("buff/progress", worn.BuffShareLeft);
        }
    }

    /// <summary>A quick player is here before the island has risen, and so before the lobby could dress her.</summary>
    private void AwaitGirl()
    {
        if (LobbyGirl.Find() is { } figure)
        {
            LobbyGirl.Dress(figure);
            LobbyGirl.ShowHair(figure);
            RefreshModel();
        }
    }
}
