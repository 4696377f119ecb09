using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using static Vantrel.UserManager;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Screens.Modes;

/// <summary>The mode hub, between the lobby and the battles: a tab for each mode, which shows that mode's screen.</summary>
public sealed class UIWindowGameInPersona : UIWindow, IPersonaScreen, IBackKeyScreen, IWealthScreen
{
    private static readonly Tab[] Tabs =
    [
        new(TYPE.GALAXY, ContentsType.GALAXY, "btnGalaxy", WINDOW_GAME_GALAXY, DelaySteps: 60),
        new(TYPE.CONSTELLATOIN, ContentsType.CONSTELLATION, "btnConstellation", WINDOW_GAME_CONSTELLATION, DelaySteps: 20),
        new(TYPE.TRAUMA, ContentsType.TRAUMA, "btnPlanet", WINDOW_GAME_TRAUMA, DelaySteps: 20),
    ];

    // The top of the tab bar's shelf, in its own place, alone and with the buff strip on it.
    private const float ShelfAlone = 62;
    private const float ShelfUnderStrip = 158;

    private readonly EnumStateMachine<TYPE> fsm = new();
    private SceneObject? goPersona;

    /// <summary>Idle, waiting for the girl, or on a tab.</summary>
    public enum TYPE
    {
        NONE,
        Initialize,
        GALAXY,
        CONSTELLATOIN,
        TRAUMA,
    }

    public bool IsEquip { get; set; }

    public TYPE DefaultTab { get; set; } = TYPE.GALAXY;

    public bool IsReadyEscape { get; private set; }

    private TweenAlpha Interlude => Object.Child<TweenAlpha>("interlude");

    public void Select(TYPE type)
    {
        SetTab(type);
        fsm.SetState(type);
    }

    /// <summary>Highlights a tab, and remembers it for the next visit.</summary>
    public void SetTab(TYPE type)
    {
        foreach (var tab in Tabs)
        {
            Object.SetActive($"tab/{tab.Button}/Background", tab.Type == type);
            if (tab.Type == type)
            {
                Instance.userManager.DefaultContents = tab.Contents;
            }
        }
    }

    public bool OnBackKey() => EscapeToPersona(Scene.Persona);

    /// <summary>Leaves for the lobby or the costume screen; false while the hub is not ready to.</summary>
    public bool EscapeToPersona(Scene toScene)
    {
        if (toScene is not (Scene.Persona or Scene.Costume) || !IsReadyEscape)
        {
            return false;
        }

        ToPersona();
        if (toScene == Scene.Persona)
        {
            windowManager.Find<IPersonaScreen>(WINDOW_GAME_PERSONA)?.IsEquip = false;
        }

        fsm.SetState(TYPE.NONE);
        Instance.gameSceneManager.SetScene(toScene);
        return true;
    }

    /// <summary>Brings back the girl's lobby pose and the sky.</summary>
    public void ToPersona()
    {
        if (goPersona.Exists())
        {
            LobbyGirl.Trigger(goPersona, "ToPersona");
            Instance.worldManager.sky.On();
        }
    }

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    /// <summary>Fills the buff strip, and raises the tab bar's shelf under it while it has buffs to show.</summary>
    public void RefreshBuffSet()
    {
        var strip = Object.Part("goBuffSet");
        BuffStrip.Refresh(strip);
        var shelf = Object.Part("tab/shelf");
        var shown = strip?.Find("Grid")?.Children.Length > 0;
        shelf?.SetTop(shown ? ShelfUnderStrip : ShelfAlone);
        Array.ForEach(Tabs, FitToShelf);
    }

    protected override void OnCreate()
    {
        WealthBar.Bind(this);
        fsm.SetCallback(TYPE.NONE, _ => Array.ForEach(Tabs, tab => windowManager.Hide(tab.Screen)));
        fsm.SetCallback(TYPE.Initialize, _ => (IsReadyEscape, goPersona) = (false, null), LookForGirl, _ => Reveal());
        foreach (var tab in Tabs)
        {
            Object.OnClick($"tab/{tab.Button}", () => Select(tab.Type));
            fsm.SetCallback(tab.Type, EnterTab, () => ShowWhenDue(tab), _ => windowManager.Hide(tab.Screen));
        }

        fsm.SetState(TYPE.NONE);
    }

    protected override void OnShow()
    {
        Object.OnClick("menuSystem/back", Leave);
        ShowControls(false);
        Interlude.Rewind();
        Interlude.Enabled = false;
        DefaultTab = Array.Find(Tabs, tab => tab.Contents == Instance.userManager.DefaultContents)?.Type ?? TYPE.GALAXY;
        RefreshWealth();
        RefreshMessage();
        RefreshBuffSet();
    }

    protected override void OnShowed() => fsm.SetState(TYPE.Initialize);

    protected override void OnStep() => fsm.Update();

    // Only the first press of a showing counts.
    private void Leave()
    {
        Object.OnClick("menuSystem/back", null);
        EscapeToPersona(Scene.Persona);
    }

    private void LookForGirl()
    {
        goPersona = LobbyGirl.Find();
        if (goPersona is null)
        {
            return;
        }

        if (IsEquip)
        {
            LobbyGirl.Trigger(goPersona, "StartInPersona");
            Instance.userManager.getCostume.PutOnCostume(goPersona);
        }

        LobbyGirl.ShowHair(goPersona);
        Select(DefaultTab);
    }

    private void Reveal()
    {
        windowManager.Hide(WINDOW_GAME_WAIT);
        ShowControls(true);
        Instance.worldManager.sky.Off();
    }

    private void ShowControls(bool shown)
    {
        Object.SetActive("menuSystem", shown);
        Object.SetActive("tab", shown);
    }

    private void EnterTab(TYPE? previous)
    {
        IsReadyEscape = true;
        if (previous is not (TYPE.NONE or TYPE.Initialize))
        {
            Interlude.Play();
        }
    }

    private void ShowWhenDue(Tab tab)
    {
        if (fsm.GetCurrentUpdateCount() == tab.DelaySteps)
        {
            windowManager.Show(tab.Screen);
            FitToShelf(tab);
            Interlude.Play(forward: false);
        }
    }

    /// <summary>Lets the tab's map or list reach down to the shelf's top, so that the shelf is where it ends.</summary>
    private void FitToShelf(Tab tab)
    {
        if (Object.Part("tab/shelf")?.Widget is { } shelf
            && windowManager.Find<UIWindow>(tab.Screen)?.Object.Find("UIScrollView")?.Get<ScrollView>() is { } view)
        {
            view.StretchDown(WidgetTree.ScreenBoundsOf(view).Min.Y - WidgetTree.ScreenBoundsOf(shelf).Max.Y);
        }
    }

    private sealed record Tab(TYPE Type, ContentsType Contents, string Button, WINDOW_HANDLE Screen, int DelaySteps);
}
