/*
 * Turns a sound file's text into statements and hands out their values, range-checked. Split fills
 * the words and options; readers then take them through Value, Option and Sweep.
 * RejectUnreadOptions has to come last: Option and Sweep remove what they read, so whatever is
 * left counts as unknown. Bad input raises a ContentException with the file and the line where the
 * statement began.
 */
using System.Globalization;
using Darvix.Engine.Content;

namespace Darvix.Engine.Audio;

/// <summary>A line of a sound file: a keyword, then words and name=value options in any order.</summary>
internal sealed class Statement(string file, int line, string keyword)
{
    private const float LowestFrequency = 20;
    private const float HighestFrequency = 14000;

    private readonly Dictionary<string, string> options = [];

    public string File { get; } = file;

    public string Keyword { get; } = keyword;

    public List<string> Words { get; } = [];

    public string FirstWord => Words.Count > 0 ? Words[0] : throw Error($"'{Keyword}' needs a name or a value.");

    /// <summary>Drops comments, and joins a line that starts with a bar line to the one before.</summary>
    public static List<Statement> Split(string file, string text)
    {
        List<Statement> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A '#' opens a comment only at the start of a word, so "C#4" stays whole. Dropping
            // empty entries guarantees that word[0] exists.
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#');
            foreach (var (place, word) in words.Index())
            {
                if (place == 0 && (word != "|" || statements.Count == 0))
                {
                    statements.Add(new Statement(file, index + 1, word));
                }
                else
                {
                    statements[^1].Add(word);
                }
            }
        }

        return statements;
    }

    public float Value(float min, float max) => Number(Keyword, FirstWord, min, max);

    public float Option(string name, float fallback, float min, float max) =>
        options.Remove(name, out var text) ? Number(name, text, min, max) : fallback;

    public Sweep? Sweep(string name)
    {
        if (!options.Remove(name, out var text))
        {
            return null;
        }

        // "400>900" gives two ends; a plain "400" gives one, which serves as both, so the sweep
        // stands still. In "1>2>3" the second end is "2>3", which Number rejects.
        var ends = Array.ConvertAll(text.Split('>', 2), end => Number(name, end, LowestFrequency, HighestFrequency));
        return new Sweep(ends[0], ends[^1]);
    }

    public void RejectUnreadOptions()
    {
        if (options.Count > 0)
        {
            throw Error($"'{Keyword}' has no option '{options.Keys.First()}'.");
        }
    }

    public ContentException Error(string message) => new(File, line, message);

    private void Add(string word)
    {
        // Exactly one '=' makes an option; "a=b=c" splits in three and is kept as a word.
        if (word.Split('=') is not [var name, var value])
        {
            Words.Add(word);
        }
        else if (!options.TryAdd(name, value))
        {
            throw Error($"'{name}' is given twice.");
        }
    }

    /// <summary>
    /// NaN fails both comparisons, so it is rejected like a number out of range.
    /// </summary>
    private float Number(string name, string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"'{name}' takes a number from {min} to {max}, not '{text}'."));
}
