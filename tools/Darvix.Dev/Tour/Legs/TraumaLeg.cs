using Darvix.Screens.Modes;

namespace Darvix.Dev.Tour;

/// <summary>The trauma list, and one boss fought for its reward.</summary>
public sealed class TraumaLeg : TourLeg
{
    protected override void Walk()
    {
        Game.OpenTab("btnPlanet");
        Visit<UIWindowGameTrauma>();
        Game.Tap("UIWindowGameTrauma/moon");
        Visit<UIWindowGameTraumaReward>();

        Game.Back().Tap("UIWindowGameTrauma/button");
        Visit<UIWindowGameTraumaInGameReady>(settle: 4);
        Game.FightBattle();
        Visit<UIWindowGameTraumaInGameResult>(settle: ResultSettleSeconds);
        Game.LeaveResult();
        Visit<UIWindowGameTrauma>("fought");
    }
}
