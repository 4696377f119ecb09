using System.Text.Json.Serialization;
using Darvix.Engine.Drawing;

namespace Darvix.Data;

/// <summary>
/// A row of the main table: a unit, cell, prop, spawner, map, currency, accessory or message. Its <see cref="type"/> decides
/// what the generic columns mean, and code reads them through named accessors.
/// </summary>
public sealed partial class Description : TableRow
{
    private const string NoName = "noname";

    public Description()
    {
        name = NoName;
        iconName = NoName;
    }

    /// <summary>What the triggers of cells and props tell units apart by.</summary>
    public int classId { get; set; } = -1;

    public Type type { get; init; }

    public string strParameter2 { get; set; } = "";
    public string strParameter3 { get; set; } = "";
    public string strParameter4 { get; set; } = "";

    public int intParameter2 { get; init; }
    public int intParameter3 { get; init; }
    public int intParameter4 { get; init; }
    public int intParameter5 { get; init; }
    public int intParameter6 { get; init; }
    public int intParameter7 { get; init; }
    public int intParameter8 { get; init; }
    public int intParameter9 { get; init; }
    public int intParameter10 { get; init; }

    public float floatParameter0 { get; init; }
    public float floatParameter1 { get; init; }
    public float floatParameter2 { get; init; }
    public float floatParameter3 { get; init; }
    public float floatParameter4 { get; init; }
    public float floatParameter5 { get; init; }

    // A unit's statistics: distances in hexes, times in seconds.
    public int maxHP { get; set; } = 1;
    public float scale { get; set; } = 1;
    public double sight { get; set; } = 4;
    public double moveSpeed { get; init; }
    public float radius { get; set; } = 1;
    public float attackDamage { get; init; }
    public double attackSpeed { get; set; } = 1;
    public double attackLaunchTime { get; set; } = 0.1f;
    public double attackRangeMax { get; set; } = 1;
    public double attackRangeMin { get; init; }
    public float specialAttackDamage { get; init; }
    public int specialAttackCoolTime { get; set; } = 10;
    public float specialAttackCoolTimeDamage { get; set; } = -10;
    public double criticalChance { get; init; }
    public double criticalDamageMultiplier { get; set; } = 2;
    public double knockbackChance { get; init; }
    public float droppedDamageRatio { get; init; }
    public float knockbackDamageRatio { get; init; }

    /// <summary>A picture for the editor's palettes. No row has one.</summary>
    [JsonIgnore]
    public Texture? IconTexture
    {
        get
        {
            if (!Instance.IsDevelopment)
            {
                Debug.LogError("IconTexture using only Development");
            }

            return null;
        }
    }

    public bool IsDescriptionType(Type kind) => type == kind;

    public bool IsDescriptionTypeUnit() => type is Type.Unit or Type.Trauma or Type.Supporter;
}
