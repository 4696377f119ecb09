/*
 * Puts costume items on a small lobby girl and takes them off again, to check slots, bones, models
 * and her pose. The constructor first writes the templates, then loads a main table whose rows
 * point to them, and only then instantiates the girl. Tests act through PutOn and Item, and read
 * the outcome back from the scene with Pieces and Worn.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Vantrel.Costume;

namespace Darvix.Tests.Game.Data;

public sealed class DressingTests : TableFixture
{
    /// <summary>
    /// These constants repeat the ids of the stats_item rows in the constructor, and the two have
    /// to change together.
    /// </summary>
    private const int Ring = 1;
    private const int Bracelet = 2;
    private const int Shoes = 3;
    private const int OneAnklet = 4;
    private const int Wand = 5;
    private const int RingWithoutModel = 6;
    private const int Hat = 7;

    private readonly SceneObject girl;

    public DressingTests()
    {
        // The offset is there to be lost: a worn piece must sit at zero on its bone, which a model
        // already at zero could not show.
        Write("Resources/one.xml", """<object name="one" at="1 2 3" scale="2" />""");
        Write("Resources/pair.xml", """<object name="pair"><object name="right" at="1 0 0" /><object name="left" /></object>""");
        // Only a left half, so the anklet ends up on one ankle while the shoes fill both feet.
        Write("Resources/half.xml", """<object name="half"><object name="left" /></object>""");
        // The skeleton has bones for hands, finger, ankles and feet but none for a head, which is
        // why the hat has nowhere to go.
        Write("Resources/headless.xml", """
            <object name="girl">
              <object name="lobbyGirlMesh_01">
                <Animator>
                  <state name="Empty" loop="true" />
                  <state name="Stick" loop="true" />
                  <on trigger="triggerNone" go="Empty" />
                  <on trigger="triggerStick" go="Stick" />
                </Animator>
                <object name="ItemBoneRHand" /><object name="ItemBoneLHand" /><object name="ItemBoneLFinger" />
                <object name="ItemBoneRAnkle" /><object name="ItemBoneLAnkle" />
                <object name="ItemBoneRFoot" /><object name="ItemBoneLFoot" />
              </object>
            </object>
            """);
        // Item 6 names a model that the prefabs list does not have. The tests show where
        // intParameter0 leads: 41 to the left finger, 42 to the left hand, 31 to the right hand,
        // 51 to the feet and 52 to an ankle.
        MainTable("""
            {
              "prefabs": [{"id": "one", "value": "one"}, {"id": "pair", "value": "pair"}, {"id": "half", "value": "half"}],
              "stats_item": [
                {"id": 1, "name": "ring", "strParameter0": "one", "intParameter0": 41},
                {"id": 2, "name": "bracelet", "strParameter0": "one", "intParameter0": 42},
                {"id": 3, "name": "shoes", "strParameter0": "pair", "intParameter0": 51},
                {"id": 4, "name": "anklet", "strParameter0": "half", "intParameter0": 52},
                {"id": 5, "name": "wand", "strParameter0": "one", "intParameter0": 31, "intParameter1": 2},
                {"id": 6, "name": "lost", "strParameter0": "unknown", "intParameter0": 41},
                {"id": 7, "name": "hat", "strParameter0": "one", "intParameter0": 11}]
            }
            """);
        girl = Resources.Require<Template>("headless").Instantiate();
    }

    private IEnumerable<SceneObject> Pieces =>
        girl.Subtree().Where(bone => bone.Name.StartsWith("ItemBone", StringComparison.Ordinal)).SelectMany(bone => bone.Children);

    /// <summary>
    /// Gives each piece as bone and name, in the order of the bones in the template: a ring under
    /// ItemBoneLFinger reads "LFinger:ring".
    /// </summary>
    private string Worn => string.Join(' ', Pieces.Select(piece => $"{piece.Parent?.Name["ItemBone".Length..]}:{piece.Name}"));

    /// <summary>
    /// Ring and bracelet replace each other although they hang on different bones, and so do shoes
    /// and anklet. The wand and the ring do not compete, so both remain.
    /// </summary>
    [Theory]
    [InlineData(Bracelet, Ring, "LFinger:ring")]
    [InlineData(Ring, Bracelet, "LHand:bracelet")]
    [InlineData(OneAnklet, Shoes, "RFoot:shoes_r LFoot:shoes_l")]
    [InlineData(Shoes, OneAnklet, "LAnkle:anklet_l")]
    [InlineData(Wand, Ring, "RHand:wand LFinger:ring")]
    public void AnAccessoryReplacesWhatItsSlotHeld(int first, int second, string worn)
    {
        Assert.True(PutOn(first));
        Assert.True(PutOn(second));

        Assert.Equal(worn, Worn);
        Assert.All(Pieces, piece => Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition));
    }

    [Fact]
    public void SheHoldsAThingUntilItIsTakenOff()
    {
        var pose = girl.Child<Animator>("lobbyGirlMesh_01");

        PutOn(Wand);
        // The pose is read only after a step, which gives the animator its turn to act on the
        // change.
        Stage.Current.Step();
        Assert.Equal("Stick", pose.StateName);

        Item.TakeOffCostumeItemBySlot(girl, Item.Slot.grab);
        Stage.Current.Step();
        Assert.Equal("Empty", pose.StateName);
        Assert.Equal("", Worn);
    }

    [Fact]
    public void AMissingRowBoneOrModelIsRefused()
    {
        Assert.False(PutOn(99));
        Assert.False(PutOn(Hat));
        Assert.False(PutOn(RingWithoutModel));

        Assert.Equal("", Worn);
        // Exactly one fault is recorded for the three refusals, and it is the unknown model's; the
        // missing row and the missing bone only return false.
        Assert.Contains("unknown", Assert.Single(Stage.Current.Faults.All));
    }

    private bool PutOn(int id) => Item.PutOnCostumeItem(girl, new Item { id = id });
}
