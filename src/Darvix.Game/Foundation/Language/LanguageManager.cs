using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Platform;

namespace Darvix.Foundation;

/// <summary>Every text that the player sees, by key, in the current language.</summary>
public sealed class LanguageManager
{
    public const string languageKey = "Language";

    private const string Font = "NotoSansCJKkr-Bold";

    private static readonly RunLocal<LanguageManager> instance = new(() => new LanguageManager());
    private static readonly Language English = new("english", Font, "", "en-US");
    private static readonly Language[] languages = [English, new("korean", Font, "", "ko-KR"), new("japanese", Font, "", "ja-JP")];

    private readonly Dictionary<string, string> Items = [];
    private readonly HashSet<string> notTranslated = [];
    private Language language = English;

    public string current => language.name;

    /// <summary>How the current language writes numbers and dates.</summary>
    public CultureInfo culture => language.Culture;

    /// <summary>The device's display language, in lower case.</summary>
    public string getSystemLanguage { get; private set; } = English.name;

    public static LanguageManager GetInstance() => instance.Value;

    /// <summary><see cref="Get"/> of the one instance.</summary>
    public static string Text(string key) => GetInstance().Get(key);

    /// <summary>The text of a key with its placeholders filled in.</summary>
    public static string Text(string key, params ReadOnlySpan<object?> arguments) => string.Format(GetInstance().culture, Text(key), arguments);

    public bool Initialize() => Load();

    /// <summary>Chooses the stored language, or else the device's, and reads its texts.</summary>
    public bool Load()
    {
        notTranslated.Clear();
        language = English;
        getSystemLanguage = Host.Device.DisplayLanguage.ToLowerInvariant();
        Set(Host.Preferences.GetString(languageKey, getSystemLanguage));
        CultureInfo.CurrentCulture = language.Culture;
        Debug.Log($"System Language: {getSystemLanguage}, Current Language: {current}");
        LoadFromJson(LanguageTable.Resource);
        return true;
    }

    /// <summary>Makes a language current. The texts follow at the next <see cref="Load"/>.</summary>
    public void Set(string l)
    {
        if (l == current || Named(l) is not { } chosen)
        {
            return;
        }

        language = chosen;
        CultureInfo.CurrentCulture = chosen.Culture;
        if (Instance.IsRealApplication)
        {
            Host.Preferences.SetString(languageKey, l);
            Host.Preferences.Save();
        }
    }

    /// <summary>The text of a key that the game relies on. A key that the table lacks is a fault, and shows as itself.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public string? Get(string? key)
    {
        if (!string.IsNullOrEmpty(key) && !Has(key))
        {
            Stage.Current.Faults.Report($"Missing text \"{key}\".");
        }

        return GetOrKey(key);
    }

    /// <summary><see cref="Get"/> for what may be either a key or plain text, such as the words in a player's map.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public string? GetOrKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return key;
        }

        if (!Items.TryGetValue(key, out var text))
        {
            notTranslated.Add(key);
        }

        return string.IsNullOrEmpty(text) ? key : text;
    }

    public bool Has(string? key) => key is not null && Items.ContainsKey(key);

    public bool IsValid(string l) => Named(l) is not null;

    public void LogNotTranslated()
    {
        foreach (var key in notTranslated)
        {
            Debug.Log($"Not translated: {key}");
        }
    }

    /// <summary>Reads a table of texts. A broken table ends the reading, and what was read so far stays.</summary>
    public void LoadFromJson(string fileName)
    {
        Items.Clear();
        try
        {
            foreach (var row in LanguageTable.RowsOf(Resources.FindText(fileName) ?? ""))
            {
                if (row.key is { Length: > 0 } key && !Items.TryAdd(key, row.In(current)))
                {
                    Debug.Log($"Language file has dulplicated key. {key}");
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Debug.Log(exception);
        }
    }

    private static Language? Named(string name) => Array.Find(languages, candidate => candidate.name == name);

    /// <summary>One of the languages that the game speaks, and the culture whose way of writing numbers and dates it reads in.</summary>
    public sealed record Language(string name, string font, string communityURL, string cultureName)
    {
        /// <summary>The culture, or the invariant one where the runtime carries no cultures.</summary>
        public CultureInfo Culture { get; } = Find(cultureName);

        private static CultureInfo Find(string name)
        {
            try
            {
                return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }
}
