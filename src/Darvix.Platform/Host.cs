using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Platform.Device;
using Darvix.Platform.Online;
using Darvix.Platform.Storage;

namespace Darvix.Platform;

/// <summary>What the machine offers the game during one run. Whoever makes the stage starts the host, and disposes of it at exit.</summary>
public sealed partial class Host : IDisposable
{
    /// <summary>The file of <see cref="Profiles"/>.</summary>
    public const string ProfileFile = "profiles.json";

    /// <summary>The key that names how the player signs in: as a guest or to a profile.</summary>
    public const string SignInKey = "KEY_VANTREL_AUTHORIZATION";

    // The files set aside whose notice the player has not yet closed, one a line, so that a game that ends first tells them again.
    private const string UntoldKey = "set aside";

    private static readonly RunLocal<Host?> Running = new(() => null);

    private readonly DataFolder data;
    private readonly IDevice device;
    private readonly Preferences preferences;
    private readonly Preferences profiles;
    private readonly List<string> setAside;
    private readonly Documents documents;
    // Read when first asked for, which is not before the title: the first use of the JSON reader costs a twentieth of a second.
    private readonly Lazy<Links> links = new(Links.Load);
    private readonly bool authoring;

    private Host(DataFolder data, IDevice device, bool authoring)
    {
        this.data = data;
        this.device = device;
        this.authoring = authoring;
        preferences = new Preferences(data.PathOf("preferences.json"));
        profiles = new Preferences(data.PathOf(ProfileFile));
        var found = new[] { preferences, profiles }.Select(file => file.SetAsideAs).OfType<string>().ToList();
        setAside = [.. preferences.GetString(UntoldKey).Split('\n', StringSplitOptions.RemoveEmptyEntries).Concat(found).Distinct().Where(File.Exists)];
        preferences.MoveTo(profiles, IsAboutPlayers);
        if (found is [_, ..])
        {
            preferences.SetString(UntoldKey, string.Join('\n', setAside));
            preferences.Save();
        }
        documents = new Documents(authoring ? Resources.Folder : data.Root);
    }

    public static DataFolder Data => Current.data;

    public static IDevice Device => Current.device;

    /// <summary>The player's options.</summary>
    public static Preferences Preferences => Current.preferences;

    /// <summary>Who plays on this machine: the profiles, how the player signs in, and the trophies. Damaged options leave them be.</summary>
    public static Preferences Profiles => Current.profiles;

    public static Documents Documents => Current.documents;

    public static Links Links => Current.links.Value;

    /// <summary>Whether the documents are the built-in resources themselves.</summary>
    public static bool IsAuthoring => Current.authoring;

    private static Host Current => Running.Value ?? throw new InvalidOperationException("No host was started for this stage.");

    /// <summary>Starts the host of the current stage. When <paramref name="authoring"/>, documents are the built-in resources.</summary>
    public static Host Start(DataFolder data, IDevice device, bool authoring = false) => Running.Value = new Host(data, device, authoring);

    /// <summary>
    /// The files of the player's that were found damaged and set aside, by where they now lie, until <see cref="SetAsideTold"/>:
    /// those of this start and those whose notice an earlier run ended before.
    /// </summary>
    public static IReadOnlyList<string> SetAside => Current.setAside;

    /// <summary>Marks the notice of <see cref="SetAside"/> as read, so that no later start gives it again.</summary>
    public static void SetAsideTold()
    {
        Current.setAside.Clear();
        Current.preferences.SetString(UntoldKey, "");
        Current.preferences.Save();
    }

    public void Dispose()
    {
        profiles.Save();
        preferences.Save();
    }

    // What older versions kept among the options.
    private static bool IsAboutPlayers(string key) =>
        key is LocalSignIn.CurrentKey or LocalSignIn.KnownKey or SignInKey || key.StartsWith(LocalGames.TrophyPrefix, StringComparison.Ordinal);
}
