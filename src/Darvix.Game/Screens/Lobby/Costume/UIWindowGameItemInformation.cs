/*
 * Fills a popup for one accessory and keeps its buff line current while it is open. ShowSelf
 * starts the buff timer before it draws, because HasBuffLine and RefreshBuffLine choose what to
 * show from the timer's state. From then on OnStep polls the timer and redraws the line whenever
 * another second is reported. For a worn accessory without a running buff, a button leads through
 * a question to LeaveForLobby, which closes the popups and takes the exit that fits the current
 * scene.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Data;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Costume;
using static Darvix.Foundation.LanguageManager;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Screens.Lobby;

/// <summary>Shows one of the player's accessories: its level, its buffs, and for a worn one whether they run.</summary>
public sealed partial class UIWindowGameItemInformation : ItemCard, IWealthScreen
{
    private readonly BuffTimer buffTimer = new();

    /// <param name="delegateOK">Not used.</param>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A popup's ShowSelf takes a callback; this one has nothing to call back.")]
    public void ShowSelf(UIWindowGameCostume.CostumeItem? entry, Delegate? delegateOK)
    {
        if (entry?.item is not { } item)
        {
            return;
        }

        buffTimer.Initialize(item);
        // Only rows of the types Item and Wealth are described here; with any other row, or none,
        // the call ends before the window is shown.
        if (item.Row is not { type: Description.Type.Item or Description.Type.Wealth } row)
        {
            return;
        }

        // A value above zero means owned. Otherwise the heading says locked, and the level
        // progress, the buff panel and the buff message stay hidden.
        var isOwned = item.value > 0;
        Describe(row, (int)item.level, withNumbers: true, isLocked: !isOwned);
        Object.SetText("heading/value", isOwned ? Text("level_{0}", (int)item.level) : Text("locked"));
        Object.SetActive("NextStep", isOwned);
        // The bar gets a share and the label below it the plain numbers: half of PointsPerLevel
        // gives 0.5 here.
        Object.SetBar("NextStep", item.nextStepValue / Item.PointsPerLevel);
        Object.SetText("NextStep/Label", $"({item.nextStepValue:0.#}/{Item.PointsPerLevel})");
        Object.SetActive("buff", isOwned);
        Object.SetText("buff/time/value", TimeUtil.ConvertString(row.buffDration));
        Object.SetActive("buffMessage", isOwned && HasBuffLine(item));
        RefreshBuffLine();
        windowManager.Show(HWND);
    }

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    /// <summary>Asks whether to leave for the lobby, where buffs are started.</summary>
    public void GoLobby() => windowManager.ShowWindowMessageYesOrNo("", Text("guide_go_buff_on"), LeaveForLobby);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.OnClick("btnGoLobby", GoLobby);
    }

    protected override void OnShow()
    {
        base.OnShow();
        RefreshMessage();
        RefreshWealth();
    }

    protected override void OnStep()
    {
        // Tick also returns true when it finds that the buff has just ended. That last redraw
        // switches the text to "off" and brings up the lobby button; afterwards Tick returns false
        // and the line rests.
        if (buffTimer.Tick())
        {
            RefreshBuffLine();
        }
    }

    /// <summary>
    /// Decides whether the buff message appears at all: for a worn accessory without a running buff
    /// it does, with a running one only if buffMessageid is found in the descriptions, and for one
    /// not worn it does not. ShowSelf asks once; later ticks change the text but not this choice.
    /// </summary>
    private bool HasBuffLine(Item item) => buffTimer.state switch
    {
        BuffTimer.State.Equip => true,
        BuffTimer.State.Buff => Instance.descriptionManager.TryGetValue(out _, item.buffMessageid),
        _ => false,
    };

    private void RefreshBuffLine()
    {
        var worn = Text("item_info_put_on");
        Object.SetActive("btnGoLobby", buffTimer is { state: BuffTimer.State.Equip, item.value: > 0 });
        Object.SetText("buffMessage/label", buffTimer is { state: BuffTimer.State.Buff, item: { } item }
            ? $"{worn} ({Text("item_info_buff_on")}) : {TimeUtil.ConvertString(item.buffAmountTime)}"
            : $"{worn} ({Text("item_info_buff_off")})");
        // The lobby button may just have appeared or gone, so the row is laid out again.
        Object.Child<Grid>("buttons").Arrange();
    }

    private void LeaveForLobby()
    {
        var flow = Instance.gameSceneManager;
        SelfHide();
        windowManager.Hide(WINDOW_GAME_BUFF_INFORMATION);
        // Each group of scenes has its own way out to Persona. In a scene not listed here, only
        // the two popups above are closed.
        switch (flow.CurrentScene)
        {
            case Scene.InPersona:
                windowManager.Find<UIWindowGameInPersona>()?.EscapeToPersona(Scene.Persona);
                break;
            case Scene.Costume:
                flow.SetScene(Scene.Persona);
                break;
            case Scene.GalaxyReady or Scene.ConstellationReady or Scene.TraumaReday:
                windowManager.Hide(WINDOW_GAME_CONSTELLATION_INGAME_READY);
                windowManager.Hide(WINDOW_GAME_GALAXY_INGAME_READY);
                windowManager.Hide(WINDOW_GAME_TRAUMA_INGAME_READY);
                // The scene change is handed over as a callback, so BattleExit decides when it
                // runs.
                BattleExit.Close(() => flow.InGameExit(Scene.Persona));
                break;
        }
    }
}
