using Darvix.Engine.Drawing;

namespace Darvix.Platform.Online;

/// <summary>The service that keeps a player's achievements outside the game.</summary>
public interface IGamesService
{
    bool IsSupported { get; }

    bool IsSignedIn { get; }

    string PlayerName { get; }

    Texture? PlayerPicture { get; }

    /// <summary>The achievements that the service's own screen lists.</summary>
    IReadOnlyList<ServiceAchievement> Achievements { get; set; }

    void SignIn(Action<bool> done);

    void SignOut();

    bool IsUnlocked(string id);

    void Unlock(string id);

    void ShowAchievements();
}
