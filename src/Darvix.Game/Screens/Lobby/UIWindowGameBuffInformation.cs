/*
 * Explains one buff type in a popup: ShowSelf fills the title, the sums and the list of items,
 * then shows the window. The static helpers look the type up through BuffLook.Of and fall back to
 * 0, an empty text, no items or the first icon when it finds nothing. RefreshBuffItem rebuilds the
 * entries and keeps them in buffItems; RefreshTimes then rewrites only their times, at each
 * rebuild and whenever the counter elapses in OnStep.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

/// <summary>Explains one kind of buff, and lists the worn accessories that carry it with the time that each has left.</summary>
public sealed class UIWindowGameBuffInformation : UIWindow
{
    /// <summary>
    /// The entries on show by worn item. RefreshTimes writes to each of them, so the map must be
    /// cleared whenever the grid's children are destroyed.
    /// </summary>
    private readonly Dictionary<Item, SceneObject> buffItems = [];
    private readonly TimeCounter timeCounterUpdate1FPS = new(1);

    /// <summary>The kind that is explained.</summary>
    public enum TYPE
    {
        /// <summary>
        /// The members take their numbers from BuffKind, so the two enums agree and a number is
        /// changed there, not here.
        /// </summary>
        HEALTH_POINT = BuffKind.HealthPoint,
        NORMAL_ATTACK = BuffKind.NormalAttack,
        STRONG_ATTACK = BuffKind.StrongAttack,
        CRASH_DAMAGE = BuffKind.CrashDamage,
        DROP_DAMAGE = BuffKind.DropDamage,
        MOVE_SPEED = BuffKind.MoveSpeed,
    }

    public static float GetBuffValueByType(TYPE type, bool isTotal) =>
        BuffLook.Of(type) is { } buff ? Instance.userManager.getCostume.Buff(buff.Kind, isTotal) : 0;

    public static string GetBuffIconNameByType(TYPE type) => (BuffLook.Of(type) ?? BuffLook.All[0]).Icon;

    /// <summary>
    /// At most two decimals are shown and trailing zeros are dropped, so 12.00 reads as 12%.
    /// </summary>
    public static string MakeStringBuffValueByType(TYPE type, float value) =>
        BuffLook.Of(type) is { } buff ? $"{LanguageManager.Text(buff.NameKey)} {value:##0.##}%" : "";

    public static string GetBuffMessageByType(TYPE type) => BuffLook.Of(type) is { } buff ? LanguageManager.Text(buff.DescriptionKey) : "";

    public static IEnumerable<Item> getSlotItemBy(TYPE type) =>
        BuffLook.Of(type) is { } buff ? Instance.userManager.getCostume.getSlot.Values.Where(item => item.Buff(buff.Kind) > 0) : [];

    /// <param name="callback">Not used.</param>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A popup's ShowSelf takes a callback; this one has nothing to call back.")]
    public void ShowSelf(TYPE type, Delegate? callback)
    {
        var total = GetBuffValueByType(type, isTotal: true);
        var running = GetBuffValueByType(type, isTotal: false);
        Object.SetImage("buffTitle/icon", GetBuffIconNameByType(type));
        Object.SetText("buffTitle/name", MakeStringBuffValueByType(type, running));
        // The bar shows the running share: 5 of 20 fills a quarter. A total of 0 gives an empty
        // bar instead of a division by zero.
        Object.SetBar("buffTitle/progress", total == 0 ? 0 : running / total);
        Object.SetText("buffTitle/progress/Label", $"({running}/{total})%");
        Object.SetText("buffMessage/label", GetBuffMessageByType(type));
        // The message appears as soon as part of the total is not running, and stays hidden when
        // both sums are equal.
        Object.SetActive("offMessage", running != total);
        RefreshBuffItem(type);
        FitPopup();
        windowManager.Show(HWND);
    }

    public void RefreshBuffItem(TYPE type)
    {
        var grid = Object.Child("buffItem").Child<Grid>("grid");
        grid.Object.DestroyChildren();
        buffItems.Clear();
        foreach (var item in getSlotItemBy(type))
        {
            var entry = grid.AddCopy(Object.Child("prefabItem"));
            entry.Name = item.id.ToString(CultureInfo.InvariantCulture);
            entry.SetImage("item/Sprite", Instance.descriptionManager.GetByID(item.id)?.iconName ?? "");
            entry.SetText("item/value", $"+{(int)item.level}");
            entry.OnClick("item", () => Explain(item));
            buffItems[item] = entry;
        }

        grid.Arrange();
        // Fills in the times at once; otherwise the new copies would keep the prefab's text until
        // the counter next elapses.
        RefreshTimes();
    }

    public UIWindowGameCostume.CostumeItem? MakeCostumeItem(Item item) => windowManager.Find<UIWindowGameCostume>()?.MakeCostumeItem(item);

    protected override void OnCreate() => Object.OnClick("ok", SelfHide);

    protected override void OnStep()
    {
        if (timeCounterUpdate1FPS.IsElapsed())
        {
            RefreshTimes();
        }
    }

    /// <summary>
    /// The information window takes a CostumeItem, which the costume window makes together with a
    /// scene object. That object is needed only for this call, so it is destroyed afterwards. If
    /// the costume window is not found, the entry is null and is passed on as such.
    /// </summary>
    private void Explain(Item item)
    {
        var entry = MakeCostumeItem(item);
        windowManager.Find<UIWindowGameItemInformation>()?.ShowSelf(entry, null);
        entry?.goItem.Destroy();
    }

    private void RefreshTimes()
    {
        foreach (var (item, entry) in buffItems)
        {
            var left = item.buffAmountTime;
            // An item whose time has run out keeps its entry and shows the "off" text in place of
            // a time.
            entry.SetText("progress/time", left > 0 ? TimeUtil.ConvertString(left) : LanguageManager.Text("buff_info_off"));
            entry.SetBar("progress", item.BuffShareLeft);
        }
    }
}
