/*
 * Claims achievement A2001 and closes its reward popup before visiting the achievement window,
 * which therefore shows it as collected, and ends on the Trophies sheet that btnService opens.
 */
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;

namespace Darvix.Dev.Tour;

/// <summary>A player with achievements claimed, reached and still ahead.</summary>
public sealed class AchievementLeg : TourLeg
{
    protected override GameDriver Start(string language) =>
        GameDriver.AtLobby(language: language, saved: player => player.Constellation.CompleteCount = 4);

    protected override void Walk()
    {
        Game.Tap("btnAchievement").Tap("A2001/get").Tap("UIWindowGameGetReward/ok");
        Visit<UIWindowGameAchievement>();
        Game.Tap("btnService");
        VisitSheet("Trophies");
    }
}
