namespace Darvix.Dev;

/// <summary>A newcomer's first battle, from the star map and back.</summary>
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
        Game.StartBattle();
        Visit<UIWindowGameInGamePlay>(settle: 3);
        Game.Tap("taskbar/exit");
        Visit<UIWindowMessageYesOrNo>();

        Game.Dialog.No().FightBattle();
        Visit<UIWindowGameGalaxyInGameResult>(settle: ResultSettleSeconds);
        Game.LeaveResult().TapStar("star_02").StartBattle();
        Game.BeforeStep = new Bot().Step;
        Visit<UIWindowGameInGameWave>();
    }
}
