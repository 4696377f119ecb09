using System.Text.Json.Serialization;
using Darvix.App;
using Darvix.Data;

namespace Vantrel.Costume;

/// <summary>One accessory as the player has it: its points, and when it was put on and its buff started.</summary>
public sealed partial class Item
{
    public const int PointsPerLevel = 10;

    private const double BuffBarSteps = 20;

    /// <summary>Where an accessory is worn. A slot holds one at a time.</summary>
    public enum Slot
    {
        none,
        head,
        neck,
        grab,
        hand,
        foot,
    }

    /// <summary>The id of its row in the main table.</summary>
    public int id { get; set; }

    /// <summary>Its points; without any it is still locked.</summary>
    public int value { get; set; }

    public bool newFlag { get; set; }

    /// <summary>The server time at which it was last put on.</summary>
    public int utime { get; set; }

    /// <summary>The message spent on its buff.</summary>
    public int buffMessageid { get; set; }

    /// <summary>The server time at which its buff started; 0 when none has since it was put on.</summary>
    public int btime { get; set; }

    [JsonIgnore] public float level => _processLevel(value);
    [JsonIgnore] public float nextStepValue => _processNextStepValue(level);
    [JsonIgnore] public Slot slot => Row is { } row ? ConvertSlot(row.itemType) : Slot.none;

    /// <summary>The seconds of buff left; negative once it has run out.</summary>
    [JsonIgnore] public int buffAmountTime => Row is { } row ? btime + row.buffDration - ServerTime.GetUnixTime() : 0;

    [JsonIgnore] public bool IsBuffRunning => buffAmountTime > 0;

    /// <summary>How much of the buff's time is left, in the coarse steps of its bar.</summary>
    [JsonIgnore]
    public float BuffShareLeft =>
        Row is { buffDration: > 0 } row ? (float)(Math.Round(buffAmountTime * BuffBarSteps / row.buffDration) / BuffBarSteps) : 0;

    [JsonIgnore] public float buffHealthPoint => Buff(BuffKind.HealthPoint);
    [JsonIgnore] public float buffNormalAttack => Buff(BuffKind.NormalAttack);
    [JsonIgnore] public float buffStrongAttack => Buff(BuffKind.StrongAttack);
    [JsonIgnore] public float buffCrashDamage => Buff(BuffKind.CrashDamage);
    [JsonIgnore] public float buffDropDamage => Buff(BuffKind.DropDamage);
    [JsonIgnore] public float buffMoveSpeed => Buff(BuffKind.MoveSpeed);

    /// <summary>Null when the main table lacks it.</summary>
    [JsonIgnore] public Description? Row => Instance.descriptionManager.getDicDescriptions.GetValueOrDefault(id);

    /// <summary>The level for a number of points: the first point gives level 1, each further one a tenth.</summary>
    public static float _processLevel(int value) => value <= 0 ? 0 : (value - 1f) / PointsPerLevel + 1;

    /// <summary>The points gathered towards the next whole level.</summary>
    public static float _processNextStepValue(float level) => (level - (int)level) * PointsPerLevel;

    public static Slot ConvertSlot(Description.ItemType type) => type switch
    {
        Description.ItemType.headgear or Description.ItemType.earing or Description.ItemType.facegear => Slot.head,
        Description.ItemType.necklace => Slot.neck,
        Description.ItemType.grabItem => Slot.grab,
        Description.ItemType.ring or Description.ItemType.bracelet => Slot.hand,
        Description.ItemType.shoes or Description.ItemType.ankleBracelet => Slot.foot,
        _ => Slot.none,
    };

    /// <summary>What the buff gives at the item's whole level, in per cent, whether it runs or not.</summary>
    public float Buff(BuffKind kind) => Row?.Buff(kind, (int)level) ?? 0;
}
