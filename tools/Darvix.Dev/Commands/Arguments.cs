using System.Globalization;

namespace Darvix.Dev.Commands;

/// <summary>A command line, read by the command's usage text: "[--idle]" is a switch, "[--seed N]" takes a value.</summary>
public sealed class Arguments
{
    private readonly List<string> words = [];
    private readonly Dictionary<string, string> options = [];
    private readonly string usage;

    public Arguments(IEnumerable<string> line, string usage)
    {
        this.usage = usage;
        var rest = new Queue<string>(line);
        while (rest.TryDequeue(out var word))
        {
            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(word);
            }
            else if (usage.Contains($"[{word}]"))
            {
                options[word[2..]] = "";
            }
            else
            {
                options[word[2..]] = usage.Contains($"[{word} ") && rest.TryDequeue(out var value) ? value : throw Misuse();
            }
        }
    }

    public string this[int index] => index < words.Count ? words[index] : throw Misuse();

    /// <summary>All the words that are not options, for a command that takes any number of them.</summary>
    public IReadOnlyList<string> Words => words;

    public bool Has(string option) => options.ContainsKey(option);

    public string? Text(string option) => options.GetValueOrDefault(option);

    public T Number<T>(string option, T fallback)
        where T : IParsable<T>
    {
        if (Text(option) is not { } text)
        {
            return fallback;
        }

        return T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Misuse();
    }

    private DevException Misuse() => new($"expected ./dev {usage}");
}
