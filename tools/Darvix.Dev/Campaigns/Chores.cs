using Darvix.App;
using Darvix.Data;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;
using Vantrel;
using Vantrel.Application;
using Vantrel.Costume;
using Achievement = Vantrel.Achievement.Description;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Campaigns;

/// <summary>What a thrifty player does between battles. They watch no videos, and spend gems only in place of waiting.</summary>
internal sealed class Chores(GameDriver game)
{
    /// <summary>A player with nothing must be able to fight again within a few minutes.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    private UserManager User => game.User;

    private List<Achievement> Unclaimed => [.. Instance.achievementManager.Achievement.Values.Where(
        row => UIWindowGameAchievement.ProcessValue(row) >= 1 && !User.getAchievements.listAchievement.Contains(row.id))];

    /// <summary>The strongest accessory for each slot that does not hold it yet.</summary>
    private List<Item> Unworn => [.. User.getCostume.getInventory.Values
        .Where(item => item.value > 0)
        .GroupBy(item => item.slot, (_, items) => items.OrderBy(item => Enum.GetValues<BuffKind>().Sum(item.Buff)).Last())
        .Except(User.getCostume.getSlot.Values)];

    private bool CanBuff => User.getMessageBox.count > 0 && User.getCostume.getSlot.Values.Any(item => !item.IsBuffRunning);

    /// <summary>Goes to the lobby if there is a reason to, and does all that there is to do.</summary>
    /// <returns>How long the player had to wait for presents.</returns>
    public TimeSpan Do(int heartsNeeded)
    {
        if (Unclaimed is [] && Unworn is [] && !CanBuff && User.getWealth.heart >= heartsNeeded)
        {
            return TimeSpan.Zero;
        }

        ToLobby();
        ClaimAchievements();
        Dress();
        OpenPresents();
        var waited = GetHearts(heartsNeeded);
        while (CanBuff)
        {
            game.Tap("goBuff/button").Tap("UIWindowGameShowMessageConsum/ok");
        }

        game.AssertMatchesBackend();
        return waited;
    }

    private void ToLobby() =>
        (game.CurrentScene == Scene.Persona ? game : game.Tap("menuSystem/back")).WaitFor(Scene.Persona).Wait(2);

    private void ClaimAchievements()
    {
        if (Unclaimed is [_, ..] rows)
        {
            game.Tap("btnAchievement");
            rows.ForEach(row => game.Tap($"A{row.id}/get").Tap("UIWindowGameGetReward/ok"));
            game.Tap("UIWindowGameAchievement/back");
        }
    }

    private void Dress()
    {
        if (Unworn is [_, ..] items)
        {
            game.Tap("btnCostume").WaitFor<UIWindowGameCostume>();
            if (game.HasDialog)
            {
                game.Dialog.Ok();
            }

            items.ForEach(item => game.Tap($"Slot/{item.slot}/button").Wait(0.5).Tap($"I{item.id}/item").WaitForReplies());
            ToLobby();
        }
    }

    private void OpenPresents()
    {
        // One that has become openable since the lobby was entered has no bubble yet, and its place may hold the video's.
        foreach (var index in User.getPresents.listPresent.ConvertAll(present => present.index))
        {
            if (game.Shows($"present{index}/button") && !game.Shows($"present{index}/button/Label"))
            {
                game.Tap($"present{index}/button").WaitForReplies();
            }
        }
    }

    private TimeSpan GetHearts(int needed)
    {
        var offer = Instance.storeManager.Heart.Values.First();
        var waited = TimeSpan.Zero;
        while (User.getWealth.heart < needed)
        {
            if (User.getWealth.gem >= offer.Cost)
            {
                game.Tap("btnStore").Tap("btnHeart").Tap($"Heart_{offer.Cost:00000}/buy").Dialog.Yes();
                game.Tap("UIWindowGameBuyItem/ok").Tap("UIWindowGameStore/back");
                continue;
            }

            var nextPresent = User.getPresents.listPresent.Min(present => present.open);
            var wait = TimeSpan.FromSeconds(Math.Max(1, nextPresent - ServerTime.GetUnixTime()));
            if ((waited += wait) > LongestWait)
            {
                throw new DevException($"{LongestWait.TotalMinutes} minutes of presents do not pay for a battle.");
            }

            game.ToHub().Skip(wait);
            ToLobby();
            OpenPresents();
        }

        return waited;
    }
}
