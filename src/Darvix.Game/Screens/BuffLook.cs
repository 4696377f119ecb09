using System.Text.Json;
using Darvix.Data;
using Darvix.Screens.Lobby;

namespace Darvix.Screens;

/// <summary>How the screens present one kind of buff.</summary>
/// <param name="EntryName">The name of its object in a buff strip.</param>
/// <param name="Word">What its text keys have in common.</param>
public sealed record BuffLook(BuffKind Kind, string Icon, string EntryName, string Word)
{
    /// <summary>The six kinds, in the order in which they are listed.</summary>
    public static IReadOnlyList<BuffLook> All { get; } =
    [
        new(BuffKind.HealthPoint, "tex_IconHealthPoint", "buffHPMax", "health_point"),
        new(BuffKind.NormalAttack, "tex_IconNormalAttack", "buffNormalAttack", "normal_attack"),
        new(BuffKind.StrongAttack, "tex_IconStrongAttack", "buffSPAttack", "strong_attack"),
        new(BuffKind.CrashDamage, "tex_IconCrash", "buffCrashDamage", "crash_damage"),
        new(BuffKind.DropDamage, "tex_IconDrop", "buffDropDamage", "drop_damage"),
        new(BuffKind.MoveSpeed, "tex_IconMoveSpeed", "buffMoveSpeed", "move_speed"),
    ];

    public UIWindowGameBuffInformation.TYPE Type => (UIWindowGameBuffInformation.TYPE)Kind;

    public string NameKey => $"buff_info_{Word}";

    public string DescriptionKey => $"buff_info_{Word}_desc";

    /// <summary>The name of its row on the costume screen and in an accessory's popup.</summary>
    public string StatName => JsonNamingPolicy.CamelCase.ConvertName(Kind.ToString());

    /// <summary>The key of its name in an accessory's popup.</summary>
    public string StatKey => $"item_info_buff_{Word}";

    /// <summary>What the worn accessories give when all their buffs run, in per cent.</summary>
    public float Total => Instance.userManager.getCostume.Buff(Kind, isTotal: true);

    /// <summary>What they give now.</summary>
    public float Running => Instance.userManager.getCostume.Buff(Kind, isTotal: false);

    public static BuffLook? Of(UIWindowGameBuffInformation.TYPE type) => All.ElementAtOrDefault((int)type);

    public static string Percent(float value) => $"+{value:##0.##}%";

    public void ShowInformation() => Instance.windowManager.Find<UIWindowGameBuffInformation>()?.ShowSelf(Type, null);
}
