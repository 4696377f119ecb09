using Darvix.Engine.Content;
using Darvix.Foundation;

namespace Darvix.Dev.Checks;

/// <summary>The language table's file, read strictly and with all three texts of every row.</summary>
public static class LanguageFile
{
    public static string Path => System.IO.Path.Join(Resources.Folder, LanguageTable.Resource + ".json");

    /// <inheritdoc cref="JsonFile.Read"/>
    public static LanguageTable? Read(CheckReport report) => JsonFile.Read<LanguageTable>(Path, report);
}
