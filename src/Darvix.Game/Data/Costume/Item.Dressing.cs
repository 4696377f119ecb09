/*
 * Attaches accessory models to the bones of a figure and takes them off again. PutOnCostumeItem
 * checks the figure and bones, empties the slot, then fastens a new model;
 * TakeOffCostumeItemBySlot only empties. The item's slot decides which bones are checked and
 * emptied, while the row's itemType decides which bone receives the model, so the two mappings
 * must agree. For the grab slot, both also set the pose of the girl's animator.
 */
using Darvix.Data;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using static Darvix.Data.Description;

namespace Vantrel.Costume;

public sealed partial class Item
{
    private const string Head = "ItemBoneHead";
    private const string Neck = "ItemBoneNeck";
    private const string RightHand = "ItemBoneRHand";
    private const string LeftHand = "ItemBoneLHand";
    private const string LeftFinger = "ItemBoneLFinger";
    private const string RightAnkle = "ItemBoneRAnkle";
    private const string LeftAnkle = "ItemBoneLAnkle";
    private const string RightFoot = "ItemBoneRFoot";
    private const string LeftFoot = "ItemBoneLFoot";

    /// <summary>Dresses the girl with an accessory, in place of whatever its slot held.</summary>
    /// <returns>False when the figure, one of its bones, or the item's row or model is missing.</returns>
    public static bool PutOnCostumeItem(SceneObject? figure, Item? item)
    {
        if (!figure.Exists() || item?.Row is not { itemType: not ItemType.none } row)
        {
            return false;
        }

        var slot = item.slot;
        // Checked before anything is removed, so a figure that lacks a bone keeps what it wears.
        // Shoes in the foot slot need the ankle bones too.
        if (BonesOf(slot).Any(bone => figure.Find(bone) is null))
        {
            return false;
        }

        // Clears the whole slot, not just the target bone: a ring in the hand slot also removes a
        // bracelet. If Wear then finds no model, the slot stays empty.
        EmptyBones(figure, slot);
        var worn = row.itemType switch
        {
            ItemType.headgear or ItemType.earing or ItemType.facegear => Wear(row, figure.Child(Head)),
            ItemType.necklace => Wear(row, figure.Child(Neck)),
            ItemType.grabItem => Wear(row, figure.Child(RightHand)),
            ItemType.ring => Wear(row, figure.Child(LeftFinger)),
            ItemType.bracelet => Wear(row, figure.Child(LeftHand)),
            ItemType.shoes => WearPair(row, figure.Child(RightFoot), figure.Child(LeftFoot)),
            ItemType.ankleBracelet => WearPair(row, figure.Child(RightAnkle), figure.Child(LeftAnkle)),
            _ => true,
        };
        if (worn && slot == Slot.grab)
        {
            Hold(figure, row.itemAnimation);
        }

        return worn;
    }

    public static void TakeOffCostumeItemBySlot(SceneObject? figure, Slot slot)
    {
        if (!figure.Exists())
        {
            return;
        }

        EmptyBones(figure, slot);
        // An empty hand must also leave the pose of the item it held.
        if (slot == Slot.grab)
        {
            Hold(figure, ItemAnimation.none);
        }
    }

    private static string[] BonesOf(Slot slot) => slot switch
    {
        Slot.head => [Head],
        Slot.neck => [Neck],
        Slot.grab => [RightHand],
        Slot.hand => [LeftHand, LeftFinger],
        Slot.foot => [RightAnkle, LeftAnkle, RightFoot, LeftFoot],
        _ => [],
    };

    private static void EmptyBones(SceneObject figure, Slot slot)
    {
        foreach (var bone in BonesOf(slot))
        {
            figure.Find(bone)?.DestroyChildren();
        }
    }

    private static bool Wear(Description row, SceneObject bone)
    {
        var model = NewModel(row, bone);
        Fasten(model, bone, row.name);
        return model is not null;
    }

    /// <summary>The model of a pair holds both halves, and may lack either.</summary>
    private static bool WearPair(Description row, SceneObject rightBone, SceneObject leftBone)
    {
        // The pair is created under the right bone only for a moment. Its halves move to their own
        // bones before the rest is destroyed; destroying it first would take them along.
        var pair = NewModel(row, rightBone);
        Fasten(pair?.Find("right"), rightBone, $"{row.name}_r");
        Fasten(pair?.Find("left"), leftBone, $"{row.name}_l");
        pair?.Destroy();
        return true;
    }

    private static SceneObject? NewModel(Description row, SceneObject bone) =>
        Instance.descriptionManager.GetResourceTemplate(row.itemTemplateName)?.Instantiate(bone);

    private static void Fasten(SceneObject? piece, SceneObject bone, string name)
    {
        if (piece is not null)
        {
            piece.Name = name;
            piece.SetParent(bone);
            // Set after the parent, so that the zero offset is relative to the bone.
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private static void Hold(SceneObject figure, ItemAnimation pose)
    {
        var trigger = pose switch
        {
            ItemAnimation.none => "triggerNone",
            ItemAnimation.sword => "triggerSword",
            ItemAnimation.stick => "triggerStick",
            ItemAnimation.bow => "triggerBow",
            _ => null,
        };
        // A pose without a trigger leaves the animator as it is, unlike none, which fires
        // triggerNone.
        if (trigger is not null)
        {
            figure.Find("lobbyGirlMesh_01")?.Get<Animator>()?.SetTrigger(trigger);
        }
    }
}
