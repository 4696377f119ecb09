/*
 * Keeps a HUD widget over an entity in the level editor, with a caption, a flag, or both. ShowText
 * and ShowFlag fill and reveal the parts, and OnStep moves the widget to the entity's place on the
 * screen. While the flag is shown, its sign hangs at a place from SignRack, and SignPlace tells
 * the labels of later spawners that this place is taken.
 */
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Pieces;

/// <summary>The level editor's label over a cell entity or a spawner.</summary>
public sealed class EntityDevUI : EntityComponent
{
    private static readonly Vector2 PinHead = new(0, 24);

    private readonly SceneObject devUIObject = HudLayer.Create("prefabEntityDevUI");
    private SceneObject? dummyUI;

    public EntityDevUI() => (text, flag) = (devUIObject.Child("text"), devUIObject.Child("flag"));

    /// <summary>A plain caption, hidden until it is filled.</summary>
    public SceneObject text { get; set; }

    /// <summary>A sign on a pole, hidden until it is filled.</summary>
    public SceneObject flag { get; set; }

    /// <summary>Where on the screen the flag's sign hangs; null without a flag.</summary>
    public Vector2? SignPlace { get; private set; }

    public override void OnCreate() => Initialize();

    public void Initialize()
    {
        // Without a child named "dummyUI" the label follows the entity's own position.
        dummyUI = Object.Find("dummyUI");
        UpdateScreenPosition();
    }

    public void ShowText(string caption, float lift)
    {
        text.Transform.LocalPosition = new Vector3(0, lift, 0);
        Show(text, caption);
    }

    public void ShowFlag(string caption) => Show(flag, caption);

    public void UpdateScreenPosition() => HudLayer.Place(devUIObject, (dummyUI ?? Object).Transform.Position);

    protected override void OnStep()
    {
        // This must come before HangSign, which reads the widget's new position as its pin.
        UpdateScreenPosition();
        if (flag.Active)
        {
            HangSign();
        }
    }

    protected override void OnDestroyed() => devUIObject.Destroy();

    private static void Show(SceneObject part, string caption)
    {
        part.Active = true;
        UIHelper.SetChildLabelText(part, "Label", caption);
    }

    /// <summary>
    /// The sign is a child of the moving widget, so the pin is subtracted to hold it at its rack
    /// place. With the pin at (100, 50) and a free rack, the nearest column is 0 and the place (0,
    /// 350), so the sign's offset is (-100, 300). The pole spans the rest from PinHead, (-100,
    /// 276), which gives its width and its angle.
    /// </summary>
    private void HangSign()
    {
        var pin = devUIObject.Transform.LocalPosition.XY();
        var place = SignRack.PlaceFor(this, pin, Registry.getListShots);
        SignPlace = place;
        flag.Child("sign").Transform.LocalPosition = new(place - pin, 0);

        var (pole, reach) = (flag.Child<Sprite>("pole"), place - pin - PinHead);
        pole.Width = reach.Length();
        pole.Transform.LocalPosition = new(PinHead, 0);
        pole.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(reach.Y, reach.X));
    }
}
