using System.Text.Json;
using StoreRow = Vantrel.Store.Description;

namespace Darvix;

/// <summary>Tells what a package of the store holds. It is filled once, when it is first shown.</summary>
public abstract class PackagePopup(int packageId) : UIWindow
{
    public override void Escape() => Object.Click("ok");

    protected override void OnCreate() => Object.OnClick("ok", SelfHide);

    protected override void OnShow() => clipPopup.Play();

    protected override void OnFirstStep()
    {
        if (Instance.storeManager.Mystery.GetValueOrDefault(packageId) is { } package)
        {
            Fill(package);
        }
    }

    protected virtual void Fill(StoreRow package)
    {
        var ids = JsonSerializer.Deserialize<int[]>(package.SetItemList) ?? [];
        var grid = Object.Child<Grid>("itemGrid");
        foreach (var (slot, row) in grid.Object.Children.Zip(ids.Select(Instance.descriptionManager.GetByID).OfType<Description>()))
        {
            slot.Active = true;
            slot.SetImage("SpriteItem", row.iconName);
            slot.OnClick("", () => windowManager.Find<UIWindowGameItemInformationRough>()?.ShowSelf(row, isLock: false));
        }

        grid.Arrange();
    }
}
