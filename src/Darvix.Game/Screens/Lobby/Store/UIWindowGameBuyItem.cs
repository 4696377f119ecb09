/*
 * Fills one receipt window for two kinds of purchase: a single item looked up by name, or a
 * package whose row the caller already holds. Both end in Present, which sets the icon, the texts
 * and the OK action before it shows the window.
 */
using Darvix.Data;
using Darvix.Foundation;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Lobby;

/// <summary>Tells what a purchase has brought.</summary>
public sealed class UIWindowGameBuyItem : UIWindow
{
    private static readonly SimpleAudioClip clipPop = new("SFX/sfx_constellationReward");

    /// <param name="name">A row of the main table. One that it lacks is shown as a present, so that the OK action still runs.</param>
    public void ShowSelf(string name, int value, Delegate? delegateOK)
    {
        var row = Instance.descriptionManager.GetByName(name);
        // A gem row with a value of 50 gives the headline key "bought gem" and the text "gem +{0}"
        // filled with 50. A row of another kind, or none, falls to the last arm and shows no
        // amount.
        var (headline, amount) = row switch
        {
            { type: Description.Type.Wealth, wealthType: Description.WealthType.heart } => ("bought hearts", Text("heart +{0}", value)),
            { type: Description.Type.Wealth, wealthType: Description.WealthType.gem } => ("bought gem", Text("gem +{0}", value)),
            _ => ("you get the item", ""),
        };
        Present(row?.iconName ?? "IconPresent", headline, amount, delegateOK);
    }

    public void ShowPackage(Vantrel.Store.Description package) => Present(package.iconName, "bought package", Text(package.name), null);

    public override void Escape()
    {
        if (IsEscapeWindow)
        {
            Object.Click("ok");
        }
    }

    protected override void OnCreate() => Object.OnClick("ok", SelfHide);

    protected override void OnShow() => clipPop.Play();

    private void Present(string icon, string headlineKey, string amount, Delegate? delegateOK)
    {
        Object.SetImage("SpriteItem", icon);
        Object.SetText("name", amount);
        Object.Localize("buffMessage/label", headlineKey);
        // Set at each showing, because the callback belongs to this one purchase. The window is
        // told to hide before the callback runs.
        Object.OnClick("ok", () =>
        {
            SelfHide();
            delegateOK?.Invoke();
        });
        windowManager.Show(HWND);
    }
}
