/*
 * Plays one trauma battle to its result, then starts another and forces a defeat by setting the
 * squad's health to zero.
 */
using Darvix.Pieces;
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Dev.Tour;

/// <summary>The trauma list, and one boss fought for its reward, then lost to.</summary>
public sealed class TraumaLeg : TourLeg
{
    /// <summary>
    /// The list is built anew at each read, so the wait below sees units as they appear.
    /// </summary>
    private static List<Entity> Squad => Instance.worldManager.entities.getListUnits.FindAll(unit => unit.IsMine() && !unit.IsDead());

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

        // Without this wait the squad could still be empty, and the next line would then change
        // nothing and bring no defeat.
        Game.Tap("UIWindowGameTrauma/button").StartBattle().WaitUntil(() => Squad.Count > 0).Wait(1);
        Squad.ForEach(unit => unit.comLife?.HP = 0);
        Visit<UIWindowGameTraumaInGameResult>("defeat", ResultSettleSeconds);
    }
}
