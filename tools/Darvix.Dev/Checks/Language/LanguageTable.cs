using Darvix.Engine.Content;

namespace Darvix.Dev.Checks;

/// <summary>The language table as its file has it, with all three texts of every row.</summary>
public sealed class LanguageTable
{
    public static string File => Path.Join(Resources.Folder, "Language/Language.json");

    public IReadOnlyList<Row> language { get; set; } = [];

    /// <inheritdoc cref="JsonFile.Read"/>
    public static LanguageTable? Read(CheckReport report) => JsonFile.Read<LanguageTable>(File, report);

    /// <summary>One key and its texts.</summary>
    public sealed record Row(string key = "", string english = "", string korean = "", string japanese = "")
    {
        public (string Language, string Text)[] Texts() => [("English", english), ("Korean", korean), ("Japanese", japanese)];
    }
}
