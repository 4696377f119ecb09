using Darvix.Backend.State;

namespace Darvix.Dev;

/// <summary>Every constellation, new and with all its stages cleared, and the two offers.</summary>
public sealed class ConstellationLeg : TourLeg
{
    internal static void ClearStages(Player player) =>
        player.Constellation.Stars.FindAll(star => star.IsStage).ForEach(star => star.ClearState = StarState.Won);

    protected override void Walk()
    {
        Game.OpenTab("btnConstellation").TapStar("reward");
        Visit<UIWindowGameConstellationReward>();
        Game.Back().TapStar("refresh");
        Visit<UIWindowGameConstellationRefresh>();
        Game.Back();

        foreach (var figure in Vantrel.Application.Instance.constellationManager.constellation.Values)
        {
            Visit<UIWindowGameConstellation>(figure.name, settle: 1.2);
            Game.Relaunch(ClearStages).WaitForLobby().OpenTab("btnConstellation");
            Visit<UIWindowGameConstellation>($"{figure.name}-cleared");
            Game.TapStar("reward").Tap("UIWindowGameGetReward/ok").TapStar("refresh").WaitForReplies();
        }
    }
}
