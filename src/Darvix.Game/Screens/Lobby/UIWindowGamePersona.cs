/*
 * Runs the lobby as a small state machine. OnShow resets the view, OnShowed enters Find, and
 * LookForGirl then polls until the girl exists, prepares her, the hub button and the buff markers,
 * and switches to Update. From there Follow keeps the interface pinned to her and counts the
 * premium period, while OnStep drives the machine. The nested Presents and BuffSlotItem do their
 * own work and call back into this window for its refresh methods.
 */
using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

/// <summary>The lobby: the menus around the girl, the way into her heart, her accessories' buffs and the presents.</summary>
public sealed partial class UIWindowGamePersona : UIWindow, IPersonaScreen, IWealthScreen
{
    private const float HubButtonLift = 50;

    private static readonly SimpleAudioClip clipBuffOn = new("SFX/sfx_constellationReward");

    /// <summary>
    /// Pairs a costume slot with the name of its marker under "goBuff". An accessory in a slot that
    /// is not listed here gets no marker.
    /// </summary>
    private static readonly (Item.Slot Slot, string Name)[] MarkerNames =
        [(Item.Slot.head, "Head"), (Item.Slot.neck, "Neck"), (Item.Slot.hand, "Hand"), (Item.Slot.grab, "Grab"), (Item.Slot.foot, "Foot")];

    private readonly Presents presents = new();
    private readonly EnumStateMachine<Ctrl> fsm = new();
    private readonly TimeCounter countPresentEx = new(1);
    /// <summary>
    /// Holds the worn accessories whose marker and piece were both found, and is rebuilt by
    /// BuildMarkers; dicUISlotItem keeps the markers of all the listed slots from OnCreate on.
    /// </summary>
    private readonly Dictionary<Item.Slot, BuffSlotItem> dicSlotItem = [];
    private readonly Dictionary<Item.Slot, SceneObject> dicUISlotItem = [];
    private SceneObject? goPersona;
    private SceneObject? goUI_InPersona;
    /// <summary>
    /// Belongs to the girl's figure, so UpdateUI tests whether it still exists before pinning
    /// anything to it.
    /// </summary>
    private SceneObject? boneForUI;
    private SceneObject? goPresentExNotice;
    private SceneObject? labelPresentExNotice;

    /// <summary>The lobby waits for the girl, and then follows her.</summary>
    public enum Ctrl
    {
        None,
        Find,
        Update,
    }

    /// <summary>
    /// Tells LookForGirl to dress the girl. UIWindowGameTitle sets it to false before it opens the
    /// lobby, having dressed her during its own search.
    /// </summary>
    public bool IsEquip { get; set; }

    public Presents getPresents => presents;

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    public void RefreshBuffSet() => BuffStrip.Refresh(Object.Part("goBuffSet"));

    public void ToInPersona() => LobbyGirl.Trigger(goPersona, "ToInPersona");

    /// <summary>Keeps the hub button and the buff markers on the girl.</summary>
    public void UpdateUI()
    {
        // Without the button or the bone the markers are not updated either, so their expiry
        // checks pause as well.
        if (goUI_InPersona is null || !boneForUI.Exists())
        {
            return;
        }

        goUI_InPersona.PinTo(boneForUI, HubButtonLift);
        foreach (var marker in dicSlotItem.Values)
        {
            marker.Update();
        }
    }

    /// <summary>Counts the premium period down, once a second.</summary>
    public void UpdatePresentEx()
    {
        if (!countPresentEx.IsElapsed())
        {
            return;
        }

        var period = Instance.userManager.getPermiumPackage.period;
        // A period of zero or less hides the notice, and its text is then left alone.
        goPresentExNotice?.Active = period > 0;
        if (period > 0)
        {
            labelPresentExNotice.SetText("", $"{LanguageManager.Text("msg_period_premium_gem")} ({TimeUtil.ConvertString(period)})");
        }
    }

    protected override void OnCreate()
    {
        // The first callback runs on entering the state, the second at each update of the machine.
        fsm.SetCallback(Ctrl.Find, _ => ForgetGirl(), LookForGirl);
        fsm.SetCallback(Ctrl.Update, _ => BeginFollowing(), Follow);
        BindMenus();
        foreach (var (slot, name) in MarkerNames)
        {
            dicUISlotItem[slot] = Object.Child("goBuff").Child(name);
        }

        presents.Initialize(Object.Part("goPresent"));
        goUI_InPersona = Object.Part("goInPersona");
        goPresentExNotice = Object.Part("goPresentExNotice");
        labelPresentExNotice = goPresentExNotice.Part("Label");
        // Hidden until UpdatePresentEx has read the period for the first time.
        goPresentExNotice?.Active = false;
    }

    protected override void OnShow()
    {
        // The button and the markers may still be visible from an earlier visit, and there is no
        // figure to pin them to until the search succeeds.
        goUI_InPersona?.Active = false;
        HideMarkers();
        RefreshWealth();
        RefreshMessage();
        presents.Off();
        Object.SetActive("goGuestNotice", AWSManager.GetInstance().Authorization == AWSManager.AUTHORIZATION.GUEST);
        RefreshBuffSet();
    }

    protected override void OnShowed() => fsm.SetState(Ctrl.Find);

    protected override void OnHide() => presents.Off();

    protected override void OnStep() => fsm.Update();

    private void BindMenus()
    {
        WealthBar.Bind(this);
        Object.OnClick("goCostume/btnCostume", () => Instance.gameSceneManager.SetScene(GameSceneManager.Scene.Costume));
        Object.OnClick("goStore/btnStore", () => UIWindowGameStore.Open(this, UIWindowGameStore.ITEM_TYPE.MYSTERY));
        Object.OnClick("goAchievement/btnAchievement", () => windowManager.Show(WINDOW_GAME_ACHIEVEMENT));
        Object.OnClick("goConfig/btnConfig", () => windowManager.Show(WINDOW_GAME_CONFIG));
        Object.OnClick("goGuestNotice/btnGuestNotice", () => windowManager.Show(WINDOW_GAME_CONFIG));
    }

    private void ForgetGirl()
    {
        // Drops the figure of an earlier visit, so that the search starts from nothing.
        goPersona = null;
        HideMarkers();
    }

    private void LookForGirl()
    {
        goPersona = LobbyGirl.Find();
        // She may not have appeared yet; the state stays Find and the next step tries again.
        if (goPersona is null)
        {
            return;
        }

        if (IsEquip)
        {
            LobbyGirl.Dress(goPersona);
        }

        LobbyGirl.ShowHair(goPersona);
        // Must be set before the state changes, because UpdateUI gives up without this bone.
        boneForUI = goPersona.Find("Bip001 Spine3");
        ShowHubButton();
        BuildMarkers(goPersona);
        fsm.SetState(Ctrl.Update);
        presents.Refresh();
    }

    private void BeginFollowing()
    {
        presents.On();
        // Pins the button and the markers on entry, so they need not wait for the first Follow to
        // reach their places.
        UpdateUI();
    }

    private void Follow()
    {
        UpdateUI();
        UpdatePresentEx();
    }

    private void ShowHubButton()
    {
        goUI_InPersona?.Active = true;
        goUI_InPersona.Part<TweenAlpha>("effect")?.Replay();
        goUI_InPersona.Part<TweenScale>("effect")?.Replay();
        // Bound anew after each successful search, because EnterHub removes the handler.
        goUI_InPersona.OnClick("btnInPersona", EnterHub);
    }

    private void EnterHub()
    {
        // Ignores a tap while the girl is still being looked for.
        if (!fsm.Is(Ctrl.Update))
        {
            return;
        }

        ToInPersona();
        Instance.gameSceneManager.SetScene(GameSceneManager.Scene.InPersona);
        windowManager.Find<IPersonaScreen>(WINDOW_GAME_INPERSONA)?.IsEquip = false;
        // A second tap during the change of scene would otherwise trigger it again.
        goUI_InPersona.OnClick("btnInPersona", null);
    }

    private void HideMarkers()
    {
        // Goes through all markers, not just those in use, so the marker of an accessory taken off
        // since the last visit disappears too.
        foreach (var marker in dicUISlotItem.Values)
        {
            marker.Active = false;
        }
    }

    private void BuildMarkers(SceneObject figure)
    {
        // Entries of the former figure must go, or UpdateUI would keep updating them.
        dicSlotItem.Clear();
        foreach (var (slot, item) in Instance.userManager.getCostume.getSlot)
        {
            // An accessory without a marker or without a piece on the figure is passed over; its
            // marker stays hidden, since Initialize is what activates it.
            if (dicUISlotItem.TryGetValue(slot, out var marker) && FindPiece(figure, slot, item) is { } piece)
            {
                dicSlotItem[slot] = new BuffSlotItem();
                dicSlotItem[slot].Initialize(marker, piece, item);
            }
        }
    }

    /// <summary>
    /// Shoes are a pair, so the right piece is tried first and then the left: a row named "boots"
    /// is searched as "boots_r", then "boots_l". Other slots use the plain name, and an item
    /// without a row gives null.
    /// </summary>
    private static SceneObject? FindPiece(SceneObject figure, Item.Slot slot, Item item) =>
        Instance.descriptionManager.GetByID(item.id) switch
        {
            null => null,
            var row when slot == Item.Slot.foot => figure.Find($"{row.name}_r") ?? figure.Find($"{row.name}_l"),
            var row => figure.Find(row.name),
        };
}
