namespace Darvix.Pieces;

/// <summary>The flash that tells the player what to tap.</summary>
public sealed class EntityHUDTouch : HudPopup
{
    public void Twinkle() => LightNextSlot("rootTouch");
}
