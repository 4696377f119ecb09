using Darvix.App;

namespace Darvix.Screens.Modes;

/// <summary>The ready screen of a trauma, which comes on early to be looked at.</summary>
public sealed class UIWindowGameTraumaInGameReady()
    : ModeReadyWindow<Vantrel.Trauma.Description>(AWSManager.lambda_PATTERN.trauma, UIWindowGameInGamePlay.Type.TRAUMA_A)
{
    private const int DefaultCost = 10;
    private const float EntranceDelay = 0.5f;

    protected override int? Cost => Instance.traumaManager.Number(CostVariable) ?? DefaultCost;

    protected override void Open(int id) => Instance.userManager.getTrauma.openStar = id;

    protected override void OnShow()
    {
        base.OnShow();
        Instance.worldManager.director.PreShotActionTrauma(EntranceDelay);
    }
}
