/*
 * Shows the items of one store package, picked by the id that a subclass hands to the constructor.
 * The first step looks the row up among the Mystery packages and passes it to Fill, which
 * subclasses extend with texts of their own after calling the base.
 */
using Darvix.Data;
using Darvix.Engine.Widgets;
using Darvix.UI;
using StoreRow = Vantrel.Store.Description;

namespace Darvix.Screens.Lobby;

/// <summary>Tells what a package of the store holds. It is filled once, when it is first shown.</summary>
public abstract class PackagePopup(int packageId) : UIWindow
{
    public override void Escape() => Object.Click("ok");

    protected override void OnCreate() => Object.OnClick("ok", SelfHide);

    protected override void OnShow() => clipPopup.Play();

    protected override void OnFirstStep()
    {
        // An id that the table lacks skips Fill, and the popup keeps the look it was made with.
        if (Instance.storeManager.Mystery.GetValueOrDefault(packageId) is { } package)
        {
            Fill(package);
        }
    }

    protected virtual void Fill(StoreRow package)
    {
        var items = package.SetItems.Select(Instance.descriptionManager.GetByID).OfType<Description>();
        var grid = Object.Child<Grid>("itemGrid");
        // Zip ends with the shorter side: with three slots and two items, the third slot is not
        // touched, and items beyond the last slot are not shown.
        foreach (var (slot, row) in grid.Object.Children.Zip(items))
        {
            slot.Active = true;
            slot.SetImage("SpriteItem", row.iconName);
            slot.OnClick("", () => windowManager.Find<UIWindowGameItemInformationRough>()?.ShowSelf(row, isLock: false));
        }

        grid.Arrange();
    }
}
