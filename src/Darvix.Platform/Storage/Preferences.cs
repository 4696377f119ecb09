using System.Text.Json;
using Darvix.Engine.Core;

namespace Darvix.Platform.Storage;

/// <summary>Whole numbers and texts by key, written to one file by <see cref="Save"/>.</summary>
public sealed class Preferences
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string file;
    private bool changed;

    /// <summary>
    /// Reads the file, if there is one. A damaged file is set aside as it was, and what of it could still be read is kept and
    /// written back at once; the defaults apply to the rest.
    /// </summary>
    public Preferences(string file)
    {
        this.file = file;
        if (File.Exists(file) && !TryRead(File.ReadAllBytes(file)))
        {
            SetAside();
            changed = values.Count > 0;
            Save();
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

    // Reads member by member, so that a cut file or one value of the wrong kind costs only what it spoils.
    // Returns whether the file was whole.
    private bool TryRead(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes.AsSpan().StartsWith(Utf8Mark) ? bytes.AsSpan(Utf8Mark.Length) : bytes);
        var whole = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                {
                    values[key] = reader.GetString()!;
                }
                else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
                {
                    values[key] = number;
                }
                else
                {
                    whole = false;
                    reader.Skip();
                }
            }

            return whole && reader.TokenType == JsonTokenType.EndObject && !reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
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
