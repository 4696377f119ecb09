/*
 * Runs the tab through a state machine. OnShow turns touches to the second world and builds its
 * sky; OnShowed enters GET, after the guide if one is due. Fetch leads on to SHOW, which draws the
 * record, and UpdateUI keeps the buttons over the moving stars. Close takes the drawing down
 * again, and OnHide also undoes what OnShow set up.
 */
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;
using Progress = Vantrel.UserManager.Constellation;

namespace Darvix.Screens.Modes;

/// <summary>The hub's constellation tab: a figure in the second world that tilts under the finger, with a button over each star.</summary>
public sealed partial class UIWindowGameConstellation : UIWindow
{
    private const string SkyTemplate = "World/Constellation/sky";

    private static readonly ModeGuide Guide = new(
        "guide_constellationMessage",
        isDue: () => Instance.EnableGuideConstellation,
        markRead: () => Instance.EnableGuideConstellation = false);

    private readonly EnumStateMachine<CONSTELLATION_STATE> fsm = new();
    private SceneObject? sky;

    /// <summary>GET makes sure that the player's record is current, and SHOW draws it.</summary>
    public enum CONSTELLATION_STATE
    {
        READY,
        GET,
        SHOW,
        ERROR,
    }

    private static Progress Record => Instance.userManager.getConstellation;

    private static Vantrel.Constellation.DescriptionManager Table => Instance.constellationManager;

    private static ExtraWorldManager extraWorldManager => Instance.extraWorldManager;

    private UIWindowGameInPersona? Hub => windowManager.Find<UIWindowGameInPersona>();

    public void RefreshWealth() => Hub?.RefreshWealth();

    public void RefreshMessage() => Hub?.RefreshMessage();

    public void Refresh()
    {
        // Comes before the check, so that a record without an id leaves no stars of the previous
        // figure behind.
        Close();
        if (Record.id == TableRow.NoId)
        {
            extraWorldManager.constellation.ShowEmpty();
            Debug.LogError("invalid - constellation info.");
            return;
        }

        RefreshConstellation();
        RefreshWealth();
    }

    public void Close()
    {
        Object.Child("stars").DestroyChildren();
        // Goes together with the line above: UpdateUI walks this dictionary and would otherwise
        // move destroyed buttons. Refresh, OnHide and the SHOW state all call Close, so it has to
        // bear being called when nothing is drawn.
        dicStarUIObject.Clear();
        extraWorldManager.constellation.Close();
        Object.SetActive("signMeta", false);
        Object.SetActive("figureName", false);
    }

    protected override void OnCreate()
    {
        Guide.BindTo(this);
        // The callbacks are in place before any state is set, as GET and SHOW do their work only
        // through them.
        fsm.SetCallback(CONSTELLATION_STATE.GET, _ => Fetch());
        fsm.SetCallback(CONSTELLATION_STATE.SHOW, _ => DrawIfShown(), UpdateUI, _ => Close());
        fsm.SetState(CONSTELLATION_STATE.READY);
    }

    protected override void OnShow()
    {
        Instance.touchManager.SetType = TouchManager.TYPE.EXTRAWORLD;
        // Made anew for each showing, and destroyed in OnHide.
        sky = Resources.Require<Template>(SkyTemplate).Instantiate(extraWorldManager.goRoot);
        SceneUtil.SetLayerRecursively(sky, extraWorldManager.goRoot.Layer);
        Object.SetActive("refresh", false);
        RefreshWealth();
    }

    /// <summary>
    /// The guide gets the request as its continuation, so nothing is fetched or drawn while it is
    /// still up.
    /// </summary>
    protected override void OnShowed() => Guide.ShowIfDue(then: () => fsm.SetState(CONSTELLATION_STATE.GET));

    protected override void OnHide()
    {
        Close();
        sky?.Destroy();
        // Without this, touches would keep going to the second world after the tab is gone.
        Instance.touchManager.SetType = TouchManager.TYPE.WORLD;
    }

    protected override void OnStep() => fsm.Update();

    private void DrawIfShown()
    {
        // A reply may arrive after OnHide has closed the drawing, and drawing then would bring the
        // stars back. The next showing enters GET again and draws them.
        if (Visible)
        {
            Refresh();
        }
    }
}
