using Darvix.App;
using Darvix.Foundation;
using Darvix.UI;
using Row = Vantrel.Trauma.Description;

namespace Darvix.Screens.Modes;

/// <summary>The hub's trauma tab: a list of boss battles, each with the player's record and a badge that holds its reward.</summary>
public sealed partial class UIWindowGameTrauma : UIWindowEnumSlotGrid<UIWindowGameTrauma.GRID_LIST_TYPE>
{
    private const string KindPreference = "KEY_TRAUMA_TYPE";

    /// <summary>What is given in place of an accessory that has reached its highest level.</summary>
    private static readonly (string Name, int Value) Consolation = ("gem", 3);

    private static readonly SimpleAudioClip clipReward = new("SFX/sfx_constellationReward");

    private static readonly ModeGuide Guide =
        new("guide_traumaMessage", isDue: () => Instance.EnableGuideTrauma, markRead: () => Instance.EnableGuideTrauma = false);

    private readonly StoredChoice<TYPE> defaultTrauma = new(KindPreference, TYPE.STALKER);
    private bool isClaiming;

    /// <summary>The one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    /// <summary>The kinds of boss.</summary>
    public enum TYPE
    {
        STALKER,
        STAIN,
    }

    /// <summary>The preferred kind, which is remembered between runs. The list shows all kinds.</summary>
    public TYPE Default
    {
        get => defaultTrauma.Value;
        set => defaultTrauma.Set(value);
    }

    public void RefreshWealth() => windowManager.Find<UIWindowGameInPersona>()?.RefreshWealth();

    protected override void OnCreate()
    {
        Guide.BindTo(this);
        defaultTrauma.Load();
    }

    protected override void OnShow()
    {
        Guide.ShowIfDue();
        Refresh();
    }

    private static Vantrel.UserManager.Trauma.User? RecordOf(Row trauma) => Instance.userManager.getTrauma.GetTrauma(trauma.id);

    private static bool HasReward(Row trauma) => RecordOf(trauma) is { rewardcount: not 0 };

    private void Play(Row trauma)
    {
        windowManager.Find<UIWindowGameTraumaInGameReady>()?.openStar = trauma;
        BattleEntrance.Enter(HWND, trauma.descriptionMap, GameSceneManager.Scene.TraumaReday);
    }

    private void OpenBadge(Row trauma)
    {
        if (!HasReward(trauma))
        {
            windowManager.Find<UIWindowGameTraumaReward>()?.descTrauma = trauma;
            windowManager.Show(WINDOW_GAME_TRAUMA_REWARD);
        }
        else if (!isClaiming)
        {
            // No wait window covers the badge, and the backend refuses a second claim.
            isClaiming = true;
            new BackendAction(AWSManager.lambda_PATTERN.trauma, "getreward") { ["id"] = trauma.id }.Send(reply => OnClaimed(trauma, reply));
        }
    }

    private void OnClaimed(Row trauma, Reply reply)
    {
        isClaiming = false;
        Instance.userManager.RefreshWealth(reply.Json("wealth"));
        var (name, value) = reply.Has("maxreward") ? Consolation : (reply.Text("reward"), 1);
        if (name is not null && windowManager.Find<UIWindowGameGetReward>() is { } popup)
        {
            popup.ShowSelf(name, value, () => OnRewardTaken(trauma, name));
            clipReward.Play();
        }
    }

    private void OnRewardTaken(Row trauma, string rewardName)
    {
        if (!UIWindowGameGetReward.CountIn(rewardName))
        {
            return;
        }

        RecordOf(trauma)?.rewardcount = 0;
        RefreshWealth();
        if (Visible)
        {
            Refresh();
            RefreshGrid(GRID_LIST_TYPE.LIST_ITEM);
        }
    }
}
