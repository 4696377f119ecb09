using Row = Vantrel.Galaxy.Description;

namespace Darvix.Screens.Modes;

/// <summary>What the stars of the galaxy table stand for, and where they lead.</summary>
public static class GalaxyStars
{
    public static Row? StageOf(Row? star) => star is null ? null : Instance.galaxyManager.stage.GetValueOrDefault(star.starID);

    public static Row? RewardOf(Row star) => Instance.galaxyManager.reward.GetValueOrDefault(star.starID);

    /// <summary>The links in use, each with the id of the star at its end.</summary>
    public static IEnumerable<(int Link, int To)> LinksOf(Row star) =>
        Enumerable.Range(0, Row.LinkCount).Select(star.nextStar).Index().Where(link => link.Item != Row.NoLink);
}
