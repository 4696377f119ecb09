using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>
/// Something that pops up over a cell. Its template holds groups of ready-made slots, which it lights in turn so that quick
/// successions can all be read. It goes two seconds after its last use, onto the <see cref="PopupShelf"/>.
/// </summary>
public abstract class HudPopup : Component
{
    private const float LifeSeconds = 2;

    private readonly TimeCounter tc = new(LifeSeconds);
    private readonly Dictionary<string, int> lastSlots = [];
    private readonly List<SceneObject> litSlots = [];

    public Cell? cellPosition { get; set; }

    /// <summary>The template that it was made from, and that it waits on the shelf for.</summary>
    public string Template { get; set; } = "";

    public bool IsShelved { get; set; }

    /// <summary>Neither gone nor waiting on the shelf.</summary>
    public bool IsShown => this.Exists() && !IsShelved;

    /// <summary>Only its height counts.</summary>
    public Vector3 hudPosition { get; set; }

    public void Initialize(Cell cell, Vector3 hudPosition)
    {
        cellPosition = cell;
        this.hudPosition = hudPosition;
        lastSlots.Clear();
        OnInitialize();
        UpdateHUDPosition();
    }

    public void UpdateHUDPosition()
    {
        if (cellPosition is not null)
        {
            HudLayer.Place(Object, cellPosition.Transform.Position with { Y = hudPosition.Y });
        }
    }

    /// <summary>Forgets what a former use from the shelf left behind.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected override void OnStep()
    {
        UpdateHUDPosition();
        if (tc.IsElapsed())
        {
            // Dark again, as it was made, for whichever blow takes it next.
            litSlots.ForEach(slot => slot.Active = false);
            litSlots.Clear();
            PopupShelf.Current.Put(this);
        }
    }

    /// <summary>Shows the next child of <paramref name="group"/> and replays its tweens.</summary>
    protected void LightNextSlot(string group, string? text = null)
    {
        if (Object.Find(group)?.Children is not { IsEmpty: false } slots)
        {
            return;
        }

        var slot = slots[lastSlots[group] = (lastSlots.GetValueOrDefault(group) + 1) % slots.Length];
        tc.Init();
        if (text is not null)
        {
            UIHelper.SetChildLabelText(slot, "Label", text);
        }

        slot.Active = true;
        litSlots.Add(slot);
        foreach (var component in slot.Components)
        {
            (component as Tween)?.Replay();
        }
    }
}
