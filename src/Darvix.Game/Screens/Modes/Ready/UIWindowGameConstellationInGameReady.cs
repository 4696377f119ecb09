/*
 * Gives the shared ready screen the heart price from the constellation table, and notes the star
 * that the backend opened in the player's constellation record.
 */
using Darvix.App;

namespace Darvix.Screens.Modes;

/// <summary>The ready screen of a constellation's stage.</summary>
public sealed class UIWindowGameConstellationInGameReady()
    : ModeReadyWindow<Vantrel.Constellation.Description>(AWSManager.lambda_PATTERN.constellation, UIWindowGameInGamePlay.Type.CONSTELLATION)
{
    protected override int? Cost => Instance.constellationManager.Number(CostVariable);

    protected override void Open(int id) => Instance.userManager.getConstellation.openStar = id;
}
