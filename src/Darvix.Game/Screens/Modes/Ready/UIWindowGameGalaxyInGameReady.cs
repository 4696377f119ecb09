/*
 * Ties the shared ready screen to the galaxy, with the price from its table and the opened star
 * kept in the player's galaxy record.
 */
using Darvix.App;

namespace Darvix.Screens.Modes;

/// <summary>The ready screen of a galaxy star.</summary>
public sealed class UIWindowGameGalaxyInGameReady()
    : ModeReadyWindow<Vantrel.Galaxy.Description>(AWSManager.lambda_PATTERN.galaxy, UIWindowGameInGamePlay.Type.GALAXY)
{
    protected override int? Cost => Instance.galaxyManager.Number(CostVariable);

    protected override void Open(int id) => Instance.userManager.getGalaxy.openStar = id;
}
