/*
 * Puts one damaged file in an otherwise empty temporary folder and expects the check to refuse it
 * with a message that holds its full path. The installed copy then replaces it and the same check
 * must pass, which ties the refusal to the damage.
 */
using Darvix.Desktop;

namespace Darvix.Tests.Desktop;

/// <summary>A damaged file that the game cannot do without stops the start, in the game's words, as missing content does.</summary>
public sealed class VitalFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-");

    [Theory]
    [InlineData("version.json", "")]
    [InlineData("version.json", "garbage")]
    [InlineData("version.json", "[1]")]
    [InlineData("Language/Language.json", "cut")]
    [InlineData("Language/Language.json", "{}")]
    public void ADamagedVitalFileIsRefusedByName(string path, string text)
    {
        var installed = Path.Join(Installation.ResourceFolder, path);
        var file = Path.Join(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // "cut" stands for the installed file's first 1000 characters; a shorter file would make
        // the slice throw.
        File.WriteAllText(file, text == "cut" ? File.ReadAllText(installed)[..1000] : text);

        var error = Assert.Throws<StartupException>(() => Installation.CheckVitalFiles(folder.FullName));

        Assert.Equal($"The game's file {file} is damaged. Install the game again.", error.Message);
        File.Copy(installed, file, overwrite: true);
        // Only this one file is present here.
        Installation.CheckVitalFiles(folder.FullName);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
