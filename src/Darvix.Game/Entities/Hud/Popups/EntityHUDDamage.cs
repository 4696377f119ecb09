using System.Globalization;

namespace Darvix;

/// <summary>Damage numbers, in one style each for normal hits, special hits, and crashes and falls.</summary>
public sealed class EntityHUDDamage : HudPopup
{
    public void SetDamage(int damage) => Show("rootDamage", damage);

    public void SetCriticalDamage(int damage) => Show("rootCriticalDamage", damage);

    public void SetExternalDamage(int damage) => Show("rootExternalDamage", damage);

    private void Show(string group, int damage) => LightNextSlot(group, damage.ToString(CultureInfo.InvariantCulture));
}
