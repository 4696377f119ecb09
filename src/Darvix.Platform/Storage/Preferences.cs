using System.Text.Json;
using Darvix.Engine.Core;

namespace Darvix.Platform.Storage;

/// <summary>Whole numbers and texts by key, written to one file by <see cref="Save"/>.</summary>
public sealed class Preferences
{
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string file;
    private bool changed;

    /// <summary>Reads the file, if there is one. A damaged file is set aside, and the defaults apply.</summary>
    public Preferences(string file)
    {
        this.file = file;
        if (File.Exists(file) && !TryRead(File.ReadAllText(file)))
        {
            values.Clear();
            SetAside();
        }
    }

    /// <summary>Where the damaged file that was found at the start now lies; null when none was.</summary>
    public string? SetAsideAs { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Writes what has changed. A failure is logged, and the next save tries again.</summary>
    /// <returns>Whether the file holds all that was set.</returns>
    public bool Save()
    {
        if (!changed)
        {
            return true;
        }

        try
        {
            DurableFile.Write(file, JsonSerializer.Serialize(values, PreferencesJson.Default.SortedDictionaryStringObject));
            changed = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(file)} could not be saved: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Hands the keys that <paramref name="belong"/> to the other file, where they stay apart from these. The other's own values win,
    /// and the keys leave this file only once the other has been written, so that a failure at any point loses nothing.
    /// </summary>
    public void MoveTo(Preferences other, Func<string, bool> belong)
    {
        var moving = values.Keys.Where(belong).ToList();
        if (moving is [])
        {
            return;
        }

        foreach (var key in moving.Where(key => !other.HasKey(key)))
        {
            other.Set(key, values[key]);
        }

        if (other.Save())
        {
            moving.ForEach(key => changed |= values.Remove(key));
            Save();
        }
    }

    private void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    private bool TryRead(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.ToString() : member.Value.GetInt32();
            }

            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private void SetAside()
    {
        var place = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(file, place);
        SetAsideAs = place;
        Log.Warning($"{Path.GetFileName(file)} was damaged and has been set aside as {place}.");
    }
}
