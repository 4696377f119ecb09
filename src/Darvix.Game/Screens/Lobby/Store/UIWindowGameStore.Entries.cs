/*
 * Builds the list for the tab held in itemType. BuildList clears the grid and listGoItem together,
 * adds an entry for each row with a price, puts the video offer into the gem tab, then stretches
 * the cards and refreshes the grid. Each kind of offer has its own method, and they all end in
 * AddEntry, which puts the entry both into the grid and into listGoItem. LoadEntryTemplates has to
 * run before the first build, since the templates are null until then.
 */
using System.Globalization;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;
using PresentRow = Vantrel.Present.Description;
using PresentTable = Vantrel.Present.DescriptionManager;
using StoreRow = Vantrel.Store.Description;
using StoreTable = Vantrel.Store.DescriptionManager;

namespace Darvix.Screens.Lobby;

// The entries of the shown tab.
public sealed partial class UIWindowGameStore
{
    private const float EntryGap = 12;
    private const float VideoIconY = -45;

    private static readonly Vector2 VideoIconSize = new(84, 59);

    /// <summary>
    /// The entries of the current build, which SpreadEntries measures and resizes. It must be
    /// emptied whenever the grid is, or cards of the tab before would be counted too.
    /// </summary>
    private readonly List<SceneObject> listGoItem = [];
    private Template templateUIWindowGameStoreItem = null!;
    private Template templateUIWindowGameStoreMystery1Item = null!;
    private Template templateUIWindowGameStoreMystery2Item = null!;

    private IEnumerable<StoreRow> Rows => itemType switch
    {
        ITEM_TYPE.GEM => Instance.storeManager.Gem.Values,
        ITEM_TYPE.HEART => Instance.storeManager.Heart.Values,
        ITEM_TYPE.MYSTERY => Instance.storeManager.Mystery.Values,
        _ => [],
    };

    /// <summary>What a video would earn now, if one is to be had.</summary>
    private static PresentRow? VideoPresent =>
        Instance.userManager.getPresents.listPresentAds.ElementAtOrDefault(VideoIndex) is { IsOpenable: true } present
        && PresentTable.IsReadyAd()
            ? Instance.presentManager.Mystery.GetValueOrDefault(present.id)
            : null;

    /// <summary>The price in money, as the platform store writes it if it knows the product.</summary>
    public static string PriceOf(StoreRow row) => Host.Store.PriceOf(row.PurchaseID) ?? $"$ {row.Cost}";

    private void BuildList()
    {
        Clear(GRID_LIST_TYPE.LIST_ITEM);
        listGoItem.Clear();
        foreach (var row in Rows.Where(row => row.Cost > 0))
        {
            // The cost is padded to five digits so that names of one type compare as text in the
            // order of cost: 4.99 gives 00004.99, which comes before 00010. The invariant culture
            // keeps the separator a point. An offer that AddOffer turns down is null and gets no
            // name.
            AddOffer(row)?.Name = string.Create(CultureInfo.InvariantCulture, $"{row.type}_{row.Cost:00000.##}");
        }

        if (itemType == ITEM_TYPE.GEM && VideoPresent is { } present)
        {
            // The zero cost places this name, compared as text, ahead of priced names with the
            // same prefix.
            AddVideo(present).Name = $"{present.type}_00000.00";
        }

        // Comes before the refresh, so that the grid is refreshed with the new cell height.
        SpreadEntries();
        RefreshGrid(GRID_LIST_TYPE.LIST_ITEM);
    }

    /// <summary>Lets the cards of a short tab grow until they fill the list.</summary>
    private void SpreadEntries()
    {
        // The test for an empty list is needed because Max below throws when there are no cards.
        if (GetScrollView(GRID_LIST_TYPE.LIST_ITEM) is not { } view || listGoItem is [])
        {
            return;
        }

        var cards = listGoItem.ConvertAll(entry => entry.Child<Sprite>("card"));
        // There is one gap fewer than there are cards, so one gap is added to let each card count
        // as card plus gap. A view of 624 with a padding of 12 gives 624 - 24 + 12 = 612.
        var room = view.Height - (2 * view.Padding) + EntryGap;
        // Three cards in a room of 612 get 204 - 12 = 192 each, and with two gaps they fill the
        // 600 between the paddings. Six would get only 90, so if the tallest card measures 150,
        // all take 150 and the list outgrows the view.
        var height = Math.Max(cards.Max(card => card.Height), MathF.Floor(room / cards.Count) - EntryGap);
        cards.ForEach(card => card.Height = height);
        SetGridItemHeight(GRID_LIST_TYPE.LIST_ITEM, height + EntryGap);
    }

    /// <summary>
    /// Packages are matched by id as well as by type, since each has a template of its own. A
    /// package with another id yields null and gets no entry.
    /// </summary>
    private SceneObject? AddOffer(StoreRow row) => row switch
    {
        { type: StoreRow.TYPE.Gem } => AddGems(row),
        { type: StoreRow.TYPE.Heart } => AddHearts(row),
        { type: StoreRow.TYPE.Mystery, id: StoreTable.StarterPackage } => AddStarterPackage(row),
        { type: StoreRow.TYPE.Mystery, id: StoreTable.PremiumPackage } => AddPremiumPackage(row),
        _ => null,
    };

    private void LoadEntryTemplates()
    {
        templateUIWindowGameStoreItem = UIHelper.LoadItem("UIWindowGameStoreItem");
        templateUIWindowGameStoreMystery1Item = UIHelper.LoadItem("UIWindowGameStoreItemStarterPackage");
        templateUIWindowGameStoreMystery2Item = UIHelper.LoadItem("UIWindowGameStoreItemPremiumPackage");
    }

    private SceneObject AddEntry(Template template, string buttonKey, Action? buy)
    {
        var entry = template.Instantiate();
        AddGridItem(GRID_LIST_TYPE.LIST_ITEM, entry);
        entry.Localize("buy/captionLabel", buttonKey);
        entry.OnClick("buy", buy);
        listGoItem.Add(entry);
        return entry;
    }

    private SceneObject AddCurrency(string icon, string currencyKey, int amount, string buttonKey, Action buy)
    {
        var entry = AddEntry(templateUIWindowGameStoreItem, buttonKey, buy);
        entry.SetImage("item/icon", icon);
        entry.SetText("item/captionLabel", $"{Text(currencyKey)} {amount}");
        return entry;
    }

    private SceneObject AddGems(StoreRow row)
    {
        var entry = AddCurrency(row.iconName, "gem", row.Value, "buy", () => BuyWithMoney(row));
        // Gems and hearts share one template, so each method turns on the parts of the button that
        // it needs: the money price here, the icon and the value for hearts.
        entry.SetActive("buy/cost", true);
        entry.SetText("buy/cost", PriceOf(row));
        return entry;
    }

    private SceneObject AddHearts(StoreRow row)
    {
        var entry = AddCurrency(row.iconName, "heart", row.Value, "buy", () => BuyWithGems(row));
        entry.SetActive("buy/icon", true);
        entry.SetActive("buy/value", true);
        // The cost of hearts is a number of gems, which BuyWithGems compares with the player's
        // wealth, so it does not go through PriceOf.
        entry.SetText("buy/value", $"{row.Cost}");
        return entry;
    }

    private SceneObject AddVideo(PresentRow present)
    {
        var entry = AddCurrency("IconGemReward01", "gem", present.Value, "store_gem_by_ad", () => WatchVideo(present));
        var icon = entry.Child("buy").Child<Sprite>("icon");
        (icon.Image, icon.Size, icon.Object.Active) = ("iconAd_01", VideoIconSize, true);
        icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = VideoIconY };

        // Without a number beside it, the icon belongs in the middle.
        var price = entry.Child("price").Transform;
        price.LocalPosition = price.LocalPosition with { X = 0 };
        return entry;
    }

    /// <summary>
    /// For a package already held, the caption changes and the buy action is dropped together, so
    /// the button cannot start a second purchase. The "about" button works either way.
    /// </summary>
    private SceneObject AddPackage(Template template, StoreRow row, bool isTaken, UIWindowManager.WINDOW_HANDLE information)
    {
        var entry = AddEntry(template, isTaken ? "purchased" : "buy", isTaken ? null : () => BuyWithMoney(row));
        entry.SetText("buy/cost", PriceOf(row));
        entry.OnClick("about", () => windowManager.Show(information));
        return entry;
    }

    private SceneObject AddStarterPackage(StoreRow row)
    {
        var isTaken = Instance.userManager.isStartPackage;
        var entry = AddPackage(templateUIWindowGameStoreMystery1Item, row, isTaken, WINDOW_GAME_STORE_STARTER_PACKAGE_INFORMATION);
        // One value serves both labels, just as the starter package's popup shows it once for gems
        // and once for hearts.
        entry.Localize("mystery/Label", "x{0}", row.Value);
        entry.Localize("mystery/Label2", "x{0}", row.Value);
        entry.Localize("sub/Label", "starter_package_sub", row.SetItems.Length);
        // The price and its description give way to the icon and the taken mark, so exactly one of
        // the two pairs is active.
        entry.SetActive("buy/cost", !isTaken);
        entry.SetActive("buy/desc", !isTaken);
        entry.SetActive("buy/icon", isTaken);
        entry.SetActive("buy/taken", isTaken);
        return entry;
    }

    private SceneObject AddPremiumPackage(StoreRow row)
    {
        // Whether the button can buy is settled here, when the list is built. The component added
        // below renews only the two texts on it.
        var isRunning = Instance.userManager.getPermiumPackage.period > 0;
        var entry = AddPackage(templateUIWindowGameStoreMystery2Item, row, isRunning, WINDOW_GAME_STORE_PREMIUM_PACKAGE_INFORMATION);
        entry.Localize("mystery/Label", "premium_package_priod", row.PeriodDays);
        entry.Localize("sub/Label", "premiuim_package_sub", row.SetItems.Length);
        entry.SetActive("buy/taken", isRunning);
        // The row is handed over after the component has been added; its steps do nothing as long
        // as it is null.
        entry.Add<UIWindowGameStoreItemPremiumPackage>().desc = row;
        return entry;
    }
}
