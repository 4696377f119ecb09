using Darvix.World;

namespace Darvix.Pieces;

// One current pop-up of each kind. On another cell the unit gets a new one, and the old one runs out by itself.
public sealed partial class EntityHUD
{
    private EntityHUDTouch? HUDTouch;
    private EntityHUDMessage? HUDMessage;
    private EntityHUDDamage? HUDDamage;

    public void SetHUDDamage(int damage) => ShowHit(null).SetDamage(damage);

    public void SetHUDCriticalDamage(int damage) => ShowHit(null).SetCriticalDamage(damage);

    /// <summary>Shows the damage of a crash or a fall over the cell that dealt it, or else over the unit's.</summary>
    public void SetHUDExternalDamage(int damage, Cell? position) => ShowHit(position).SetExternalDamage(damage);

    public void SetHUDMessage(string message) => twinkleHUDMessage().SetMessage(message);

    public void TwinkleTouchEffect()
    {
        if (objectHUD is not null)
        {
            twinkleHUDTouch();
        }
    }

    private static T PopupOn<T>(Cell cell, ref T? current, string template, Vector3 hudPosition)
        where T : HudPopup, new()
    {
        if (current is not { IsShown: true } || current.cellPosition != cell)
        {
            current = HudLayer.Popup<T>(template);
            current.Initialize(cell, hudPosition);
        }

        return current;
    }

    private EntityHUDDamage ShowHit(Cell? cell)
    {
        twinkleHp();
        return twinkleHUDDamage(cell);
    }

    private void twinkleHUDTouch() => PopupOn(entity.Tile, ref HUDTouch, "prefabEntityHUDTouch", Vector3.Zero).Twinkle();

    private EntityHUDMessage twinkleHUDMessage() => PopupOn(entity.Tile, ref HUDMessage, "prefabEntityHUDMessage", Vector3.Zero);

    private EntityHUDDamage twinkleHUDDamage(Cell? cell) =>
        PopupOn(cell ?? entity.Tile, ref HUDDamage, "prefabEntityHUDDamage", entity.dummyHUD.Transform.Position);
}
