/*
 * Builds a column of buttons in code by copying one prefab for each entry. The order of the calls
 * in OnCreate is the order on the screen, because AddEntry takes the name and the position from a
 * running count. AddSwitch starts from AddEntry and then binds a tap that flips a setting and
 * rewrites the caption. The web site and the restart ask for a yes before they act.
 */
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Lobby;

/// <summary>A column of switches and shortcuts for the game's makers. No button opens it.</summary>
public sealed class UIWindowGameDevelopment : UIWindow
{
    private const float EntrySpacing = 70;
    private const float EntryDepth = -5;
    private const float RestartDelay = 0.5f;

    /// <summary>
    /// The number of entries made so far, and so the index of the next one.
    /// </summary>
    private int entryCount;

    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);
        Object.SetText("version", Instance.FullVersion);

        AddEntry(Host.Links.WebSite, OfferWebSite);
        AddSwitch("FPS", () => Instance.enabledFPS, on => Instance.enabledFPS = on);
        AddSwitch("refresh", () => Instance.enableRefresh, on => Instance.enableRefresh = on);
        AddEntry("code", () => windowManager.Find<UIWindowGameCodeInput>()?.ShowSelf(() => { }));
        AddEntry("galaxy new");
        AddEntry("galaxy refresh");
        AddEntry("galaxy clear");
        AddEntry("show me the money");
        AddEntry("restart", OfferRestart);
        AddSwitch("guideFirst", () => Instance.EnableGuideFirst, on => Instance.EnableGuideFirst = on);
        AddSwitch("guideGalaxy", () => Instance.EnableGuideGalaxy, on => Instance.EnableGuideGalaxy = on);
        AddSwitch("guideConstellation", () => Instance.EnableGuideConstellation, on => Instance.EnableGuideConstellation = on);
        AddSwitch("guideTrauma", () => Instance.EnableGuideTrauma, on => Instance.EnableGuideTrauma = on);
        AddSwitch("guideAccessory", () => Instance.EnableGuideAccessory, on => Instance.EnableGuideAccessory = on);
        AddSwitch(
            "constellation Msg Show (F)",
            () => Instance.EnableGuideConstellationMessage,
            on => Instance.EnableGuideConstellationMessage = on,
            pressedCaption: "constellation Msg Focre Show");
    }

    private SceneObject AddEntry(string caption, Action? action = null)
    {
        var entry = Object.Child("prefabButton").Duplicate(Object.Child("menu"));
        entry.Name = $"entry{entryCount}";
        entry.Active = true;
        // Entries go downward from the top: the first sits at 0, the third, with a count of 2, at
        // -140.
        entry.Transform.LocalPosition = new Vector3(0, -EntrySpacing * entryCount, EntryDepth);
        entry.Transform.LocalScale = Vector3.One;
        entry.SetText("Label", caption);
        entry.OnClick("", action);
        // Raised only at the end, so that the name and the position above use the same index.
        entryCount++;
        return entry;
    }

    /// <summary>
    /// The caption is written at creation and after each tap, and both times the value is read back
    /// through isOn: "FPS - False" becomes "FPS - True" once the setting has taken the change. A
    /// pressedCaption replaces the first caption from the first tap on; without one the caption
    /// stays.
    /// </summary>
    private void AddSwitch(string caption, Func<bool> isOn, Action<bool> set, string? pressedCaption = null)
    {
        var entry = AddEntry($"{caption} - {isOn()}");
        entry.OnClick("", () =>
        {
            set(!isOn());
            entry.SetText("Label", $"{pressedCaption ?? caption} - {isOn()}");
        });
    }

    private void OfferWebSite() => windowManager.ShowWindowMessageYesOrNo(
        Text("system_message"), Text("visit_web_site{0}", Host.Links.WebSite), () => Host.Device.OpenLink(Host.Links.WebSite));

    /// <summary>
    /// The restart comes half a second after the yes and not within the tap itself.
    /// </summary>
    private void OfferRestart() => windowManager.ShowWindowMessageYesOrNo(
        null, "do you want to restart?", () => Coroutiner.CallDelayed(RestartDelay, Instance.Restart));
}
