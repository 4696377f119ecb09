/*
 * Keeps the names of the known profiles and of the current one in Host.Profiles, while the issued
 * token lives only in memory. SignIn shows the sheet when nobody is signed in, and otherwise takes
 * the silent way; both end in Admit, which stores the profile and issues a token. LocalIdentity
 * then trades that token for its profile through OwnerOf, so each new run needs a sign-in before a
 * login can be added.
 */
using System.Security.Cryptography;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>Sign-in to a profile on this machine, which the player picks or names on a sheet.</summary>
public sealed class LocalSignIn : ISignIn
{
    /// <summary>The key that names the profile which is signed in.</summary>
    public const string CurrentKey = "profile";

    public const string KnownKey = "profiles";
    /// <summary>
    /// No name may contain this character, or it would be read back as two profiles.
    /// </summary>
    private const char Separator = '\n';
    private const int TokenLength = 32;

    /// <summary>
    /// Admit overwrites this, so an earlier token stops having an owner.
    /// </summary>
    private (string Token, Profile Owner)? issued;

    public string Issuer => "profiles.example.com";

    /// <summary>
    /// SignOut stores an empty name, which counts as nobody, just like a missing one.
    /// </summary>
    private static Profile? Current => Host.Profiles.GetString(CurrentKey) is { Length: > 0 } name ? new Profile(name) : null;

    private static IEnumerable<Profile> Known =>
        Host.Profiles.GetString(KnownKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(name => new Profile(name));

    public void SignIn(SignInConfiguration configuration, Action<SignInResult> done)
    {
        if (Current is null)
        {
            ShowSheet(profile => done(Admit(profile)), cancelled: () => done(SignInResult.Cancelled));
        }
        else
        {
            SignInSilently(configuration, done);
        }
    }

    /// <summary>
    /// With no current profile this reports a failure through done and opens no sheet.
    /// </summary>
    public void SignInSilently(SignInConfiguration configuration, Action<SignInResult> done) => Stage.Current.Post(() =>
        done(Current is { } profile ? Admit(profile) : new(Failure: new SignInException("SignInRequired", "No profile is signed in."))));

    public void SignOut()
    {
        // The known names stay, so the profile is still offered on the next sheet.
        issued = null;
        Host.Profiles.SetString(CurrentKey, "");
        Host.Profiles.Save();
    }

    /// <summary>The profile to which the newest token was issued; null for any other token.</summary>
    internal Profile? OwnerOf(string token) => issued?.Token == token ? issued?.Owner : null;

    private static void ShowSheet(Action<Profile> chosen, Action cancelled)
    {
        var sheet = Sheet.Open("Profiles", cancelled);
        sheet.Object.Child("none").Active = !Known.Any();
        foreach (var profile in Known)
        {
            var row = sheet.AddRow("ProfileRow");
            row.Child<Label>("Label").Text = profile.Name;
            row.Child<Sprite>("icon").Image = profile.Portrait;
            row.Require<Button>().Clicked = () => sheet.Close(() => chosen(profile));
        }

        var input = sheet.Object.Child<TextInput>("Input");
        input.MaxLength = Profile.MaxLength;
        input.Submitted = sheet.Object.Child<Button>("create").Clicked = Create;
        input.Focus();

        void Create()
        {
            // A name of fillers or blanks would be a row that nobody can tell from an empty one.
            var named = new Profile(input.Text.Trim());
            if (!SeenText.HasSeen(named.Name))
            {
                input.Focus();
            }
            else
            {
                // A typed name whose id is already known picks the stored profile instead of
                // adding a second one.
                sheet.Close(() => chosen(Known.FirstOrDefault(known => known.Id == named.Id, named)));
            }
        }
    }

    private SignInResult Admit(Profile profile)
    {
        // The newest comes first, and Distinct drops its older entry: admitting B to A, B stores
        // B, A. The list is joined before SetString replaces the text that Known reads.
        Host.Profiles.SetString(KnownKey, string.Join(Separator, Known.Prepend(profile).Distinct().Select(known => known.Name)));
        Host.Profiles.SetString(CurrentKey, profile.Name);
        Host.Profiles.Save();

        var token = RandomNumberGenerator.GetHexString(TokenLength);
        issued = (token, profile);
        return new(new SignInUser
        {
            UserId = profile.Id,
            DisplayName = profile.Name,
            IdToken = token,
            Picture = Profile.Draw(profile.Portrait),
        });
    }
}
