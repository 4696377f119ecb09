using Darvix.Backend.State;

namespace Darvix.Dev;

/// <summary>A player who has cleared all of the galaxy but one reward.</summary>
public sealed class GalaxyEndLeg : TourLeg
{
    protected override void Walk()
    {
        var stars = Vantrel.Application.Instance.galaxyManager.galaxy.Values.ToList();
        var reward = stars.First(star => GalaxyStars.RewardOf(star) is not null);
        var cleared = stars.SkipLast(1).Where(star => star != reward)
            .Select(star => new ClearedStar(star.id, GalaxyStars.StageOf(star) is null ? StarState.Claimed : StarState.Won))
            .ToList();
        Game.Relaunch(player => player.Galaxy.ClearStars = cleared).WaitForLobby().ToHub();
        Visit<UIWindowGameGalaxy>();

        Game.TapStar(reward.name);
        Visit<UIWindowGameGetReward>();
        Game.Tap("UIWindowGameGetReward/ok").TapStar(stars[^1].name);
        Visit<UIWindowGameGalaxyRefresh>();
    }
}
