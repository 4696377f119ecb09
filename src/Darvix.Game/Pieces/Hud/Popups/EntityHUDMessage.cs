namespace Darvix.Pieces;

/// <summary>Short texts at a unit's feet.</summary>
public sealed class EntityHUDMessage : HudPopup
{
    public void SetMessage(string message) => LightNextSlot("rootMessage", message);
}
