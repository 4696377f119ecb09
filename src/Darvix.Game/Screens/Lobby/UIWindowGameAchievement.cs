/*
 * Shows a row for each achievement and handles the claim of its reward. Refresh destroys all rows
 * and builds them again; ProcessValue reckons the progress from the user data, and AddRow picks
 * one of three looks: claimed, reached or incomplete. A click on a reached row runs Claim, which
 * asks the backend, notes the id as claimed and opens the reward window. That window gets Pay as
 * its callback, which adds the reward to the local wealth and refreshes the list once more.
 */
using System.Globalization;
using Darvix.App;
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel;
using Achievement = Vantrel.Achievement.Description;

namespace Darvix.Screens.Lobby;

/// <summary>Lists the achievements with the player's progress, pays those reached, and tells the games service of those paid.</summary>
public sealed class UIWindowGameAchievement : UIWindowEnumSlotGrid<UIWindowGameAchievement.GRID_LIST_TYPE>, IWealthScreen
{
    private const int WholePercent = 100;
    /// <summary>
    /// Reward names are compared with the member names of WealthType, so renaming a member there
    /// changes which rewards are recognized here.
    /// </summary>
    private const string Gem = nameof(Description.WealthType.gem);
    private const string Heart = nameof(Description.WealthType.heart);

    /// <summary>
    /// The rows of the current build by achievement id, kept so that ClearListItem can destroy
    /// them.
    /// </summary>
    private readonly Dictionary<int, SceneObject> dicGoItem = [];

    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    private static UserManager User => Instance.userManager;

    /// <summary>
    /// Claim adds to this list, while AddRow and RefreshGoogleAchievemnt read it to tell what has
    /// been paid.
    /// </summary>
    private static List<int> Claimed => User.getAchievements.listAchievement;

    /// <summary>The progress toward an achievement, from 0 to 1. A goal of nothing is reached, as the backend sees it too.</summary>
    public static float ProcessValue(Achievement achievement) => achievement.type switch
    {
        Achievement.TYPE.Galaxy => GalaxyProgress(),
        Achievement.TYPE.Constellation => Share(User.getConstellation.completeCount, achievement.Value),
        Achievement.TYPE.Message => Share(User.getMessageBox.message.Count, achievement.Value),
        Achievement.TYPE.Trauma => Share(User.getTrauma.getDicTrauma.Values.Sum(record => record.count), achievement.Value),
        _ => 0,
    };

    public static void ShowAchivementUI() => UIWindowGameGooglePlayGames.ShowServiceScreen();

    /// <summary>Unlocks in the games service every achievement that has been claimed.</summary>
    public static void RefreshGoogleAchievemnt()
    {
        // Returning early loses nothing: the whole claimed list is walked at each call, so a
        // refresh after signing in catches up.
        if (!Host.Games.IsSignedIn)
        {
            return;
        }

        foreach (var id in Claimed)
        {
            // Ids that the table lacks are passed over, and those already unlocked are not sent
            // again.
            if (Instance.achievementManager.Achievement.TryGetValue(id, out var achievement) && !Host.Games.IsUnlocked(achievement.GPGSID))
            {
                Host.Games.Unlock(achievement.GPGSID);
            }
        }
    }

    public void RefreshWealth() => WealthBar.RefreshWealth(Object);

    public void RefreshMessage() => WealthBar.RefreshMessage(Object);

    public void Refresh()
    {
        // The old rows must go first. Filling the dictionary would replace its references to them,
        // and they could no longer be destroyed.
        ClearListItem();
        foreach (var achievement in Instance.achievementManager.Achievement.Values)
        {
            dicGoItem[achievement.id] = AddRow(achievement);
        }

        // The list keeps its scroll, so that a player can claim one reward after another.
        GetGrid(GRID_LIST_TYPE.LIST_ITEM)?.Arrange();
        RefreshGoogleAchievemnt();
    }

    public void ClearListItem()
    {
        foreach (var row in dicGoItem.Values)
        {
            row.Destroy();
        }

        dicGoItem.Clear();
    }

    protected override void OnCreate()
    {
        Object.OnClick("menuSystem/back", SelfHide);
        Object.OnClick("goService/btnService", ShowAchivementUI);
    }

    protected override void OnShow()
    {
        Object.SetActive("goService", AWSManager.GetInstance().GPGSSupported && Host.Games.IsSignedIn);
        RefreshWealth();
        RefreshMessage();
        Refresh();
    }

    /// <summary>
    /// The goal is a float, so the division keeps its fraction: 3 of 4 gives 0.75. Testing first
    /// caps the share at 1 and keeps a goal of 0 from being divided by.
    /// </summary>
    private static float Share(int count, float goal) => count >= goal ? 1 : count / goal;

    /// <summary>
    /// One clear counts as full progress, whatever the present star count. Otherwise a "refresh"
    /// variable of 9 makes the goal 10 stars, so 5 stars give 0.5; a variable that is missing or
    /// not a number gives 0.
    /// </summary>
    private static float GalaxyProgress()
    {
        if (User.getGalaxy.clearCount > 0)
        {
            return 1;
        }

        // The star that restarts the galaxy is the last step.
        return float.TryParse(Instance.galaxyManager.variable.GetValueOrDefault("refresh"), CultureInfo.InvariantCulture, out var stars)
            ? Share(User.getGalaxy.GetClearStarCount(), stars + 1)
            : 0;
    }

    /// <returns>The percentage shown.</returns>
    private static int ShowProgress(SceneObject row, Achievement achievement)
    {
        // Without its bar a row reports 0, so AddRow treats it as incomplete and offers no claim.
        if (row.Part<ProgressBar>("value/Progress Bar") is not { } bar)
        {
            return 0;
        }

        bar.Value = ProcessValue(achievement);
        // The cast cuts the fraction off: 995 of 1000 shows as 99%, and the row does not count as
        // reached.
        var percent = (int)(bar.Value * WholePercent);
        bar.Object.SetText("value", $"{percent}%");
        return percent;
    }

    private static void Describe(SceneObject row, Achievement achievement)
    {
        row.Name = $"A{achievement.id}";
        row.Localize("value/title", achievement.name);
        row.Localize("value/desc", $"desc({achievement.name})");
        row.SetText("get/value", $"X {achievement.RewardValue}");
        // Another reward name leaves the icon as the row's prefab has it.
        if (achievement.RewardName is Gem or Heart)
        {
            row.SetImage("get/icon", achievement.RewardName == Gem ? "IconGemReward01" : "IconHeartReward01");
        }

        row.SetImage("medal", achievement.Medal);
    }

    private SceneObject AddRow(Achievement achievement)
    {
        var row = AddItem(GRID_LIST_TYPE.LIST_ITEM, "UIWindowGameAchievementItem");
        Describe(row, achievement);
        var isReached = ShowProgress(row, achievement) >= WholePercent;
        // Claimed is tested before reached, because a paid achievement can still have full
        // progress and would offer its reward again.
        if (Claimed.Contains(achievement.id))
        {
            row.SetActive("get", false);
            row.SetActive("value/Progress Bar", false);
            row.SetActive("geted", true);
            row.Localize("geted/Label", "complete");
        }
        else if (isReached)
        {
            row.SetImage("card", "CardOn");
            row.SetImage("get/face", "ButtonGold");
            row.SetActive("shine", true);
            row.Localize("get/Label", "complete");
            row.OnClick("get", () => Claim(row, achievement));
        }
        else
        {
            row.Localize("get/Label", "incomplete");
        }

        return row;
    }

    private void Claim(SceneObject row, Achievement achievement)
    {
        // The action is removed before the request goes out, so that a second tap cannot send
        // another claim while the reply is awaited.
        row.OnClick("get", null);
        new BackendAction(AWSManager.lambda_PATTERN.achievement, "complete") { ["id"] = achievement.id }.SendAndWait(reply =>
        {
            // The id is taken from the reply; only when it is there does the achievement count as
            // claimed.
            if (reply.Number("achievement") is { } id)
            {
                Claimed.Add(id);
            }

            windowManager.Find<UIWindowGameGetReward>()?.ShowSelf(achievement.RewardName, achievement.RewardValue, () => Pay(achievement));
        });
    }

    /// <summary>Mirrors the reward, which the reply does not carry.</summary>
    private void Pay(Achievement achievement)
    {
        if (achievement.RewardName == Gem)
        {
            User.getWealth.gem += achievement.RewardValue;
        }
        else if (achievement.RewardName == Heart)
        {
            User.getWealth.heart += achievement.RewardValue;
        }

        RefreshWealth();
        // The lobby shows the wealth too, so it is told as well if it is found.
        windowManager.Find<IWealthScreen>(WINDOW_GAME_PERSONA)?.RefreshWealth();
        // Runs last, when the claimed list and the wealth are up to date, and replaces the row
        // whose button Claim has switched off.
        Refresh();
    }
}
