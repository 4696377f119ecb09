/*
 * Keeps trophies as keys in Host.Profiles, one for each player and achievement, so they outlast
 * the run. SignIn notes the current identity, and reading or unlocking a trophy works only while
 * that identity is still the current one. ShowAchievements lists whatever was assigned to
 * Achievements.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>Remembers the achievements of each player of this machine, and lists them on a sheet.</summary>
internal sealed class LocalGames(LocalIdentity identity) : IGamesService
{
    internal const string TrophyPrefix = "trophy ";

    private const string GuestPortrait = "PortraitGirl";
    private const float LockedAlpha = 0.45f;

    /// <summary>
    /// The identity that signed in last. A switch of profile ends the sign-in without a call to
    /// SignOut, as the two ids then differ.
    /// </summary>
    private string? player;

    public bool IsSupported => true;

    public bool IsSignedIn => player == identity.IdentityId;

    public string PlayerName => identity.Profile?.Name ?? Label.Translator("sheet_guest");

    /// <summary>
    /// Drawn at the first read and then kept; SignIn empties it so that the next player does not
    /// get the previous one's picture.
    /// </summary>
    public Texture? PlayerPicture
    {
        get => IsSignedIn ? field ??= Profile.Draw(identity.Profile?.Portrait ?? GuestPortrait) : null;
        private set;
    }

    public IReadOnlyList<ServiceAchievement> Achievements { get; set; } = [];

    public void SignIn(Action<bool> done) => Stage.Current.Post(() =>
    {
        (player, PlayerPicture) = (identity.IdentityId, null);
        done(true);
    });

    public void SignOut() => player = null;

    public bool IsUnlocked(string id) => IsSignedIn && Host.Profiles.HasKey(KeyOf(id));

    public void Unlock(string id)
    {
        if (IsSignedIn)
        {
            // Only the key's presence is read back, not its value.
            Host.Profiles.SetInt(KeyOf(id), 1);
            Host.Profiles.Save();
        }
    }

    public void ShowAchievements()
    {
        var sheet = Sheet.Open("Trophies");
        var unlocked = Achievements.Where(achievement => IsUnlocked(achievement.Id)).ToList();
        sheet.Object.Child<Label>("player").Text = PlayerName;
        sheet.Object.Child<Label>("count").Text = $"{unlocked.Count} / {Achievements.Count}";
        // Union puts the unlocked ones first and drops their repeats: of A, B and C with C
        // unlocked, the rows are C, A, B.
        foreach (var achievement in unlocked.Union(Achievements))
        {
            var row = sheet.AddRow("TrophyRow");
            var isUnlocked = unlocked.Contains(achievement);
            row.Child<Label>("Label").Text = Label.Translator(achievement.Phrase);
            row.Child<Sprite>("icon").Image = achievement.Icon;
            row.Child<Sprite>("icon").Alpha = isUnlocked ? 1 : LockedAlpha;
            row.Child(isUnlocked ? "unlocked" : "locked").Active = true;
        }
    }

    private string KeyOf(string id) => $"{TrophyPrefix}{player} {id}";
}
