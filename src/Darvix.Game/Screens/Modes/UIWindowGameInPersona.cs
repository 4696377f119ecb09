using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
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

    public void RefreshBuffSet() => BuffStrip.Refresh(Object.Part("goBuffSet"));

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
            Interlude.Play(forward: false);
        }
    }

    private sealed record Tab(TYPE Type, ContentsType Contents, string Button, WINDOW_HANDLE Screen, int DelaySteps);
}
