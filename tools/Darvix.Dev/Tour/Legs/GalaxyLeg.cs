/*
 * Takes a new player, with the guides on, from the lobby through two battles of the galaxy. The
 * first is fought to its end by FightBattle, after an attempt to leave is declined. The second is
 * played by a bot only until its windows have been visited, and is then lost on purpose.
 */
using Darvix.Dev.Bots;
using Darvix.Dev.Driver;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Application;

namespace Darvix.Dev.Tour;

/// <summary>A newcomer, who wins the first battle and loses the second.</summary>
public sealed class GalaxyLeg : TourLeg
{
    protected override GameDriver Start(string language) => GameDriver.AtLobby(language: language, guides: true);

    protected override void Walk()
    {
        Game.Tap("btnInPersona");
        Visit<UIWindowMessageOK>();
        Game.WaitForHub();
        Visit<UIWindowGameInPersona>();

        Game.TapStar("star_01");
        Visit<UIWindowGameGalaxyInGameReady>();
        Game.StartBattle().Tap("taskbar/exit");
        Visit<UIWindowMessageYesOrNo>();

        Game.Dialog.No().FightBattle();
        Visit<UIWindowGameGalaxyInGameResult>(settle: ResultSettleSeconds);

        Game.LeaveResult().TapStar("star_02").StartBattle();
        Game.BeforeStep = new Bot().Step;
        Visit<UIWindowGameInGameWave>();
        Visit<UIWindowGameInGamePlay>(settle: 8);

        // Taking the life of the player's own units forces the defeat at once; units without
        // comLife are skipped.
        Instance.worldManager.entities.getListUnits.FindAll(unit => unit.IsMine()).ForEach(unit => unit.comLife?.HP = 0);
        Visit<UIWindowGameGalaxyInGameResult>("defeat", ResultSettleSeconds);
    }
}
