/*
 * Tapping the uncleared reward star shows its window, and tapping the last star then offers a new
 * galaxy.
 */
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Dev.Tour;

/// <summary>A player who has cleared all of the galaxy but one reward.</summary>
public sealed class GalaxyEndLeg : TourLeg
{
    protected override void Walk()
    {
        var stars = Instance.galaxyManager.galaxy.Values.ToList();
        var reward = stars.First(star => GalaxyStars.RewardOf(star) is not null);
        // The last star stays uncleared too, as the walk ends by tapping it.
        Game.WithCleared(stars.SkipLast(1).Where(star => star != reward));
        Visit<UIWindowGameGalaxy>();

        Game.TapStar(reward.name);
        Visit<UIWindowGameGetReward>();
        Game.Tap("UIWindowGameGetReward/ok").TapStar(stars[^1].name);
        Visit<UIWindowGameGalaxyRefresh>();
    }
}
