/*
 * Follows a newcomer from the login to the lobby, then relaunches with a save that Spoil has
 * enriched and visits the same places again, now with buffs and messages. The names given to Visit
 * keep the two rounds apart.
 */
using Darvix.App;
using Darvix.Backend.State;
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Dev.Tour;

/// <summary>A newcomer's first minute; then the lobby of a player with accessories, messages and the premium package.</summary>
public sealed class LobbyLeg : TourLeg
{
    private const int FirstMessage = 901001;
    private const int PremiumSeconds = 500_000;

    private static readonly int[] Outfit = [821102, 822101, 823102, 824201, 825102];

    protected override GameDriver Start(string language) => GameDriver.AtLauncher(language);

    protected override void Walk()
    {
        Visit<UIWindowLauncherLogin>();
        // The delay is set before the tap so that the connection window stays up long enough to be
        // visited, and is lifted right after so that later requests do not wait.
        Game.Transport.Delay = SlowReplySeconds;
        Game.Tap("btnGuest");
        Visit<UIWindowLauncherConnection>(settle: SlowReplySeconds * 1.5);
        Game.Transport.Delay = 0;
        Visit<UIWindowGameMessageFade>(settle: 2);
        var title = Game.WaitFor<UIWindowGameTitle>();
        // The title window exists before it has finished, so the walk waits for its last phase
        // before tapping Next.
        Game.WaitUntil(() => title.Phase == UIWindowGameTitle.Ctrl.Done);
        Visit<UIWindowGameTitle>(settle: 2);
        Game.Tap("Next");
        Visit<UIWindowGamePersona>(settle: 2.5);
        Game.Tap("btnMessage");
        Visit<UIWindowGameMessageBox>("empty");

        Game.Relaunch(Spoil).WaitForLobby();
        Visit<UIWindowGamePersona>("dressed", settle: 2.5);
        Game.Tap("goBuff/Head/button");
        Visit<UIWindowGameShowMessageConsum>();
        Game.Tap("ok").Tap("goBuffSet/buffHPMax");
        Visit<UIWindowGameBuffInformation>();
        Game.Tap("ok").Tap("btnMessage");
        Visit<UIWindowGameMessageBox>();
        Game.Tap("menuSystem/back");
        Visit<UIWindowGamePersona>("buffed");

        // The message is handed to its window directly, which does nothing if the window is not
        // found.
        Game.Windows.Find<UIWindowGameShowMessage>()?.ShowSelf(Instance.descriptionManager.getDicDescriptions[FirstMessage]);
        Visit<UIWindowGameShowMessage>();
        Game.Back().ToHub();
        Visit<UIWindowGameInPersona>("buffed");
        Game.TapStar("star_01");
        Visit<UIWindowGameGalaxyInGameReady>("buffed");
        Game.StartBattle();
        Visit<UIWindowGameInGamePlay>("buffed");
    }

    private void Spoil(Player player)
    {
        // The period starts at the game's own clock, not the machine's, and lasts nearly six days.
        player.Premium = new PremiumPeriod((int)Game.WallClock.GetUtcNow().ToUnixTimeSeconds(), PremiumSeconds);
        foreach (var item in Outfit)
        {
            player.Wear(item, points: 14);
        }

        for (var kind = 0; kind < 9; kind++)
        {
            // Gives messages 901001 to 901009 with 1, 2 and 3 tokens in turn: kind 4 is 901005
            // with 2.
            player.Hold(FirstMessage + kind, tokens: 1 + (kind % 3));
        }
    }
}
