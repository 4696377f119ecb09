/*
 * Walks the constellation tab from its two offers to a battle. Each pass of the loop visits a
 * constellation as new, clears its stages in the save through a relaunch, and visits it again. It
 * then takes the reward and refreshes, which the next pass needs to find the next constellation on
 * screen.
 */
using Darvix.Backend.State;
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Dev.Tour;

/// <summary>Every constellation, new and with all its stages cleared, the two offers, and one battle.</summary>
public sealed class ConstellationLeg : TourLeg
{
    /// <summary>
    /// Stars that are not stages keep their state, so the reward and the refresh are still there to
    /// be tapped.
    /// </summary>
    internal static void ClearStages(Player player) =>
        player.Constellation.Stars.FindAll(star => star.IsStage).ForEach(star => star.ClearState = StarState.Won);

    protected override void Walk()
    {
        Game.OpenTab("btnConstellation").TapStar("reward");
        Visit<UIWindowGameConstellationReward>();
        Game.Back().TapStar("refresh");
        Visit<UIWindowGameConstellationRefresh>();
        Game.Tap("btnUnlockAds");
        VisitSheet("Video");
        Game.Tap("Video/skip").Dialog.Ok().Back();

        foreach (var figure in Instance.constellationManager.constellation.Values)
        {
            Visit<UIWindowGameConstellation>(figure.name, settle: 1.2);
            Game.Relaunch(ClearStages).WaitForLobby().OpenTab("btnConstellation");
            Visit<UIWindowGameConstellation>($"{figure.name}-cleared");
            // The replies must be in before the next visit, which expects the constellation that
            // the refresh brings.
            Game.TapStar("reward").Tap("UIWindowGameGetReward/ok").TapStar("refresh").WaitForReplies();
        }

        Game.Wait(1).TapStar(Instance.extraWorldManager.constellation.getStars.Keys.First());
        Visit<UIWindowGameConstellationInGameReady>(settle: 4);
        Game.FightBattle();
        Visit<UIWindowGameConstellationInGameResult>(settle: ResultSettleSeconds);
    }
}
