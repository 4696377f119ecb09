/*
 * Fits the shared star result to constellations: the record's open star leads to the map whose
 * words a win shows, and the star named in the reply is closed as BLUE.
 */
using Darvix.App;
using Vantrel;

namespace Darvix.Screens.Modes;

/// <summary>The result of a constellation's stage.</summary>
public sealed class UIWindowGameConstellationInGameResult() : StarResultWindow(AWSManager.lambda_PATTERN.constellation)
{
    protected override int openStar => Record.openStar;

    protected override int? MapId => Instance.constellationManager.stage.GetValueOrDefault(openStar)?.MapDescription;

    /// <summary>
    /// The fanfare waits one second and so sounds as OK appears.
    /// </summary>
    protected override float FanfareDelay => OkDelay;

    private static UserManager.Constellation Record => Instance.userManager.getConstellation;

    protected override void CloseStar(int id) => Record.closeStar(id, UserManager.Constellation.Star.STATE.BLUE);
}
