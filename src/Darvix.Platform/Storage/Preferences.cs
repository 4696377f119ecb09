using System.Text.Json;

namespace Darvix.Platform;

/// <summary>Whole numbers and texts by key, written to one file by <see cref="Save"/>.</summary>
public sealed class Preferences
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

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

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Writes what has changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            DurableFile.Write(file, JsonSerializer.Serialize(values, Indented));
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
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
        Log.Warning($"The preferences were damaged and have been set aside as {place}.");
    }
}
