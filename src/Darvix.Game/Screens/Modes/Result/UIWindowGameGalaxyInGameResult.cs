using Darvix.App;
using Vantrel;

namespace Darvix.Screens.Modes;

/// <summary>The result of a galaxy star. Only its first clear counts.</summary>
public sealed class UIWindowGameGalaxyInGameResult() : StarResultWindow(AWSManager.lambda_PATTERN.galaxy)
{
    protected override int openStar => Record.openStar;

    protected override int? MapId => GalaxyStars.StageOf(Instance.galaxyManager.galaxy.GetValueOrDefault(openStar))?.starMapDescription;

    protected override bool Counts => !Record.isClearStar(openStar);

    // A star that the tables do not know has no words of its own.
    protected override string? WonMessage => MapId is null ? RetryMessage : base.WonMessage;

    private static UserManager.Galaxy Record => Instance.userManager.getGalaxy;

    protected override void CloseStar(int id) => Record.closeStar(id, UserManager.Galaxy.Star.STATE.BLUE);

    protected override bool TellsOfToken(string? words) => Counts && MapId is not null && words is not null;
}
