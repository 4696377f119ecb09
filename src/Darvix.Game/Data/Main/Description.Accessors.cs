/*
 * Gives the generic columns of a main-table row their meaning, one group of accessors for each
 * kind of row. The same column serves several groups, so a caller has to know the row's type
 * before it picks an accessor; apart from IsPlayerSpawner, none of them checks it. Most pass a
 * column through or cast it to an enum. The accessory buffs are worked out instead: Buff picks the
 * method for a kind, and that hands its pair of columns to BuffAt.
 */
namespace Darvix.Data;

// What the generic columns mean for each kind of row. On a row of another kind an accessor gives the raw column.
public sealed partial class Description
{
    /// <summary>The template key of an empty hand.</summary>
    public const string NoWeapon = "null";

    // Units, bosses and supporters.
    public string strMaskTemplate => strParameter0;
    public string strLHWeaponTemplate => strParameter1;
    public string strRHWeaponTemplate => strParameter2;
    public string strUnitType => strParameter3;
    public int countMaxSupporter => intParameter0;

    // Cells.
    public string strDevCellTemplate => strParameter0;
    public string strDevCellColor => strParameter3;
    /// <summary>
    /// The cast does not check the number, so a value outside the enum comes through unnamed; the
    /// other enum accessors here behave alike.
    /// </summary>
    public BlockState initBlockState => (BlockState)intParameter0;
    public bool isReposition => intParameter1 > 0;
    public int knockbackDagame => intParameter2;
    public int droppedDamage => intParameter3;

    // Cells and props that a crash sets off.
    public string triggerType => strParameter4;
    public int triggerUnitClassID => intParameter4;

    // Props.
    public string strPropTemplate => strParameter0;
    public string strCrashSFXName => strParameter1;
    public int intHierarchyLevel => intParameter0;
    public SeasonType seasonType => (SeasonType)intParameter1;

    // Spawners.
    public GenerateType generateType => (GenerateType)intParameter0;

    /// <summary>Whether the spawner brings a member of the player's squad.</summary>
    public bool IsPlayerSpawner => type == Type.Shot && generateType is >= GenerateType.player1 and <= GenerateType.player3;

    public int intTeamSide => intParameter1;
    /// <summary>
    /// Reads the same column as intCountMap, so changing intParameter2 on a row changes both.
    /// </summary>
    public int intValidWave => intParameter2;
    public int intCountMap => intParameter2;
    public string strShotUnitName => strParameter0;
    public string strAction => strParameter0;
    public string strActionProp => strParameter1;
    public string strActionMessage => strParameter1;
    public string strDevShotColor => strParameter3;

    // Maps.
    public string strMapData => strParameter0;
    public string strMapMeta => strParameter1;
    public int intDiffcultLevel => intParameter0;
    public int intMessage => intParameter1;

    // Currencies.
    public WealthType wealthType => (WealthType)intParameter0;

    // Messages.
    public string messageKey => name;

    // Accessories.
    public string itemTemplateName => strParameter0;
    public string buffEffectTemplateName => strParameter1;
    public ItemType itemType => (ItemType)intParameter0;
    public ItemAnimation itemAnimation => (ItemAnimation)intParameter1;
    /// <summary>
    /// The highest level that still raises a buff. At 0 BuffAt gives 0 for every level.
    /// </summary>
    public int maxEnchant => intParameter2;
    public int unlockCost => intParameter9;
    /// <summary>
    /// In seconds, since Item adds it to a Unix start time to find when the buff ends.
    /// </summary>
    public int buffDration => intParameter10;

    // An accessory's buffs at a whole level, in per cent.
    public float buffHealthPoint(int value) => BuffAt(value, intParameter3, floatParameter0);
    /// <summary>
    /// Each buff pairs a whole-number column for level 1 with a float column for the step, and the
    /// two numbers stay three apart: 4 with 1, 5 with 2, up to 8 with 5.
    /// </summary>
    public float buffNormalAttackPoint(int value) => BuffAt(value, intParameter4, floatParameter1);
    public float buffStrongAttackPoint(int value) => BuffAt(value, intParameter5, floatParameter2);
    public float buffCrashPoint(int value) => BuffAt(value, intParameter6, floatParameter3);
    public float buffDropPoint(int value) => BuffAt(value, intParameter7, floatParameter4);
    public float buffMoveSpeedPoint(int value) => BuffAt(value, intParameter8, floatParameter5);

    /// <summary>
    /// Item passes its level cut to a whole number, so 10 points (level 1.9) still count as level 1
    /// and 11 points as level 2. A kind without a case throws.
    /// </summary>
    public float Buff(BuffKind kind, int level) => kind switch
    {
        BuffKind.HealthPoint => buffHealthPoint(level),
        BuffKind.NormalAttack => buffNormalAttackPoint(level),
        BuffKind.StrongAttack => buffStrongAttackPoint(level),
        BuffKind.CrashDamage => buffCrashPoint(level),
        BuffKind.DropDamage => buffDropPoint(level),
        BuffKind.MoveSpeed => buffMoveSpeedPoint(level),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private float BuffAt(int level, int first, float step)
    {
        // Levels above the cap count as the cap. With maxEnchant 5, first 10 and step 2.5, level 3
        // gives 10 + 2 * 2.5 = 15, and level 9 counts as 5 and gives 20.
        var counted = Math.Min(level, maxEnchant);
        // A locked accessory has level 0 and gets nothing, not even the first value.
        return counted < 1 ? 0 : first + (counted - 1) * step;
    }
}
