using Darvix.UI;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Lobby;

/// <summary>The store: gems and packages for money, hearts for gems, and a few gems for watching a video.</summary>
public sealed partial class UIWindowGameStore : UIWindowEnumSlotGrid<UIWindowGameStore.GRID_LIST_TYPE>, IWealthScreen
{
    private static readonly (ITEM_TYPE Type, string Path)[] Tabs =
        [(ITEM_TYPE.GEM, "tab/btnGem"), (ITEM_TYPE.HEART, "tab/btnHeart"), (ITEM_TYPE.MYSTERY, "tab/btnMystery")];

    /// <summary>The window's lists.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>The tabs; a mystery is a package.</summary>
    public enum ITEM_TYPE
    {
        NONE,
        HEART,
        GEM,
        MYSTERY,
    }

    /// <summary>The window that opened the store, which is told of purchases.</summary>
    public UIWindowManager.WINDOW_HANDLE owenWindow { get; set; } = WINDOW_NONE;

    /// <summary>The tab to open at the next show.</summary>
    public ITEM_TYPE selcetType { get; set; }

    /// <summary>The tab that is shown.</summary>
    public ITEM_TYPE itemType { get; private set; }

    /// <param name="opener">Is told of purchases if it is an <see cref="IWealthScreen"/>.</param>
    public static void Open(UIWindow opener, ITEM_TYPE tab)
    {
        if (opener.windowManager.Find<UIWindowGameStore>() is { } store)
        {
            // A hide that is still under way would forget both when it ends.
            store.DestroyDelayed();
            (store.owenWindow, store.selcetType) = (opener.HWND, tab);
            opener.windowManager.Show(store.HWND);
        }
    }

    /// <summary>Tells the player that gems or hearts are lacking, and offers the way to their tab.</summary>
    public static void Offer(UIWindow opener, ITEM_TYPE lacking) => opener.windowManager.ShowWindowMessageYesOrNo(
        "",
        $"{Text(lacking == ITEM_TYPE.HEART ? "not enough heart" : "not enough gem")}\n{Text("do you want to go to the store?")}",
        () => Open(opener, lacking));

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    public void RefreshOwenWindow()
    {
        if (windowManager.TryGetWindow(owenWindow, out var opener))
        {
            (opener as IWealthScreen)?.RefreshWealth();
        }
    }

    public void Refresh(bool force)
    {
        RefreshMessage();
        RefreshWealth();
        itemType = ITEM_TYPE.NONE;
        selcetType = selcetType == ITEM_TYPE.NONE ? ITEM_TYPE.GEM : selcetType;
        RefreshListItem(selcetType, force);
    }

    /// <summary>Shows a tab. The one that is shown already is built again only when forced.</summary>
    public void RefreshListItem(ITEM_TYPE tab, bool force)
    {
        if (tab == itemType && !force)
        {
            return;
        }

        itemType = tab;
        foreach (var (type, path) in Tabs)
        {
            Object.SetActive($"{path}/Background", type == tab);
        }

        BuildList();
    }

    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);
        Object.OnClick("goMessage/btnMessage", () => windowManager.Show(WINDOW_GAME_MESSAGEBOX));
        foreach (var (type, path) in Tabs)
        {
            Object.OnClick(path, () => RefreshListItem(type, force: false));
        }

        LoadEntryTemplates();
    }

    protected override void OnShow() => Refresh(force: false);

    protected override void OnHide()
    {
        base.OnHide();
        (owenWindow, selcetType) = (WINDOW_NONE, ITEM_TYPE.NONE);
    }
}
