using System.Text.Json;

namespace Darvix;

/// <summary>How the screens present one kind of buff.</summary>
/// <param name="EntryName">The name of its object in a buff strip.</param>
public sealed record BuffLook(BuffKind Kind, string Icon, string EntryName, string NameKey)
{
    /// <summary>The six kinds, in the order in which they are listed.</summary>
    public static IReadOnlyList<BuffLook> All { get; } =
    [
        new(BuffKind.HealthPoint, "tex_IconHealthPoint", "buffHPMax", "buff_info_health_point"),
        new(BuffKind.NormalAttack, "tex_IconNormalAttack", "buffNormalAttack", "buff_info_normal_attack"),
        new(BuffKind.StrongAttack, "tex_IconStrongAttack", "buffSPAttack", "buff_info_strong_attack"),
        new(BuffKind.CrashDamage, "tex_IconCrash", "buffCrashDamage", "buff_info_crash_damage"),
        new(BuffKind.DropDamage, "tex_IconDrop", "buffDropDamage", "buff_info_drop_damage"),
        new(BuffKind.MoveSpeed, "tex_IconMoveSpeed", "buffMoveSpeed", "buff_info_move_speed"),
    ];

    public UIWindowGameBuffInformation.TYPE Type => (UIWindowGameBuffInformation.TYPE)Kind;

    public string DescriptionKey => $"{NameKey}_desc";

    /// <summary>The name of its row on the costume screen and in an accessory's popup.</summary>
    public string StatName => JsonNamingPolicy.CamelCase.ConvertName(Kind.ToString());

    /// <summary>The key of its name in an accessory's popup.</summary>
    public string StatKey => NameKey.Replace("buff_info_", "item_info_buff_");

    /// <summary>What the worn accessories give when all their buffs run, in per cent.</summary>
    public float Total => Instance.userManager.getCostume.Buff(Kind, isTotal: true);

    /// <summary>What they give now.</summary>
    public float Running => Instance.userManager.getCostume.Buff(Kind, isTotal: false);

    public static BuffLook? Of(UIWindowGameBuffInformation.TYPE type) => All.ElementAtOrDefault((int)type);

    public static string Percent(float value) => $"+{value:##0.##}%";

    public void ShowInformation() => Instance.windowManager.Find<UIWindowGameBuffInformation>()?.ShowSelf(Type, null);
}
