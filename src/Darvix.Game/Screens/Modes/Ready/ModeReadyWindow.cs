using Darvix.App;
using Darvix.Data;
using Darvix.Screens.Lobby;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The ready screen of a battle mode, whose play button pays the mode's hearts.</summary>
/// <typeparam name="TRow">The rows of the mode's table.</typeparam>
public abstract class ModeReadyWindow<TRow>(AWSManager.lambda_PATTERN pattern, UIWindowGameInGamePlay.Type battleType)
    : ReadyWindow, IBackKeyScreen, IWealthScreen
    where TRow : TableRow
{
    protected const string CostVariable = "playHeart";

    /// <summary>What is being played. The mode screen sets it before it loads the map.</summary>
    public TRow? openStar { get; set; }

    public bool IsReadyEscape => Visible;

    /// <summary>The hearts that a battle costs; without a price it cannot be started.</summary>
    protected abstract int? Cost { get; }

    public bool OnBackKey() => EscapeToInPersona();

    /// <returns>Whether the way back to the hub has begun.</returns>
    public bool EscapeToInPersona()
    {
        if (!IsReadyEscape)
        {
            return false;
        }

        SelfHide();
        BattleExit.Close(BattleExit.ReturnToHub);
        return true;
    }

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    public void RefreshBuff() => BuffStrip.Refresh(Object.Part("buff"));

    /// <summary>Notes the opened star in the player's record of this mode.</summary>
    protected abstract void Open(int id);

    protected override void OnCreate()
    {
        base.OnCreate();
        WealthBar.Bind(this);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Object.SetActive("play/cost", Cost is not null);
        Object.SetText("play/num", $"{Cost}");
        RefreshWealth();
        RefreshMessage();
        RefreshBuff();
    }

    protected override void OnBack() => EscapeToInPersona();

    protected override void OnPlay()
    {
        if (Cost is not { } cost || openStar is null)
        {
            return;
        }

        if (Instance.userManager.getWealth.heart < cost)
        {
            UIWindowGameStore.Offer(this, UIWindowGameStore.ITEM_TYPE.HEART);
            return;
        }

        Object.OnClick("play", null);
        clipPlay.Play();
        new BackendAction(pattern, "openstar") { ["id"] = openStar.id }.SendAndWait(StartBattle);
    }

    private void StartBattle(Reply reply)
    {
        if (reply.Number("openstar") is { } id)
        {
            Open(id);
        }

        Instance.userManager.RefreshWealth(reply.Json("wealth"));
        windowManager.Find<UIWindowGameInGamePlay>()?.type = battleType;
        Instance.gameSceneManager.SetScene(GameSceneManager.Scene.InGame);
    }
}
