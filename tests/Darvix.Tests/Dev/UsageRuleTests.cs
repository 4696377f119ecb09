/*
 * Copies the game's content and code to a temporary folder, plants faults there and runs one rule
 * over the copy. Plant notes the file and line of each fault, and AssertFindsWhatWasPlanted
 * compares these notes with the places in the report. A rule must find all that was planted and
 * nothing else, so these tests also fail when the checkout itself has a mistake of that kind.
 */
using Darvix.Desktop;
using Darvix.Dev.Checks;
using Darvix.Dev.Driver;

namespace Darvix.Tests.Dev;

/// <summary>Plants mistakes in a copy of the game's code and content.</summary>
public sealed class UsageRuleTests : IDisposable
{
    private const string Texts = "Assets/Resources/Language/Language.json";
    private const string Table = "Assets/ResourcesExtra/Tables/Description.txt";

    private readonly string copy = Directory.CreateTempSubdirectory("darvix").FullName;
    /// <summary>
    /// File name and line number of each fault, in the form "Kit.styles:6".
    /// </summary>
    private readonly List<string> planted = [];

    public UsageRuleTests()
    {
        // The resource folder lies two levels below the checkout. The copy keeps that layout, so
        // paths relative to the resources lead to the copied code as well.
        var checkout = Path.GetFullPath(Path.Join(Installation.ResourceFolder, "../.."));
        foreach (var folder in new[] { "Assets", "src" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Join(checkout, folder), "*", SearchOption.AllDirectories))
            {
                var target = new FileInfo(Path.Join(copy, Path.GetRelativePath(checkout, file)));
                target.Directory?.Create();
                File.Copy(file, target.FullName);
            }
        }
    }

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void UnusedContentOfEveryKindIsReported()
    {
        // The first three look like names that code composes.
        string[] files =
        [
            "Sprites/MedalStray.svg", "Sound/SFX/sfx_drop_common06.sound", "Sound/Voice/voice_axeMove01.sound",
            "UI/Stray.xml", "World/Stray.anim", "Map/stray_map.json", "Drama/stray_talk.json",
        ];
        foreach (var file in files)
        {
            Plant($"Assets/Resources/{file}", "");
        }

        // The value goes inside the copied style sheet below the planted style, so the line noted
        // for the style stays right.
        Plant("Assets/Resources/Styles/Kit.styles", """<style name="strayStyle" />""", after: "<styles");
        Plant("Assets/Resources/Styles/Kit.styles", """<value name="strayValue" is="1" />""", after: "strayStyle");
        Plant(Texts, """{"key": "desc(stray)"},""", after: "\"language\"");
        Plant(Table, """{"id": 309999, "type": 30, "name": "stray_prop"},""", after: "\"stats_prop\"");
        Plant(Table, """{"id": "strayKey", "value": "World/rootWorld"},""", after: "\"prefabs\"");
        Plant("Assets/ResourcesExtra/Tables/Galaxy.txt", """{"id": 3999, "type": 30},""", after: "\"stage\"");

        AssertFindsWhatWasPlanted(new UnusedContentRule());
    }

    [Fact]
    public void NamesInCodeThatLeadNowhereAreReported()
    {
        string[] lines =
        [
            """new("SFX/sfx_stray");""",
            """SimpleAudioClipArray.Numbered("SFX/sfx_drop_common", 6);""",
            """Object.SetImage("background", isOn ? "Panel" : "Stray");""",
            """new Look("IconStray");""",
            """Resources.Require<Template>("UI/Stray");""",
            """EntityTemplates.Attach("stray", cell);""",
            """Object.Localize("title", "stray");""",
            """Show($"{Text("stray")} : {count}");""",
        ];
        foreach (var (index, line) in lines.Index())
        {
            Plant($"src/Stray{index}.cs", line);
        }

        AssertFindsWhatWasPlanted(new CodeNameRule());
    }

    [Fact]
    public void BattleTextsThatAreMissingOrTooLongAreReported()
    {
        // Four characters repeated sixty times make 240.
        var tooLong = string.Concat(Enumerable.Repeat("긴 글 ", 60));
        var (script, map) = ("Assets/Resources/Drama/drama_galaxy_01.json", "Assets/Resources/Map/stray.json");
        // Row 98 has a Korean text that is too long, and row 99 below it has no script.
        Plant(script, $$"""{"id": 98, "english": "a", "korean": "{{tooLong}}", "script": "a"},""", after: "[");
        Plant(script, """{"id": 99, "english": "a", "korean": "a"},""", after: "\"id\": 98");
        // The map makes "stray" a text that a battle shows. It is written directly and not
        // planted, because the mistake is expected at the text's own row.
        File.WriteAllText(Path.Join(copy, map), """{"message": "stray"}""");

        // A second row under a key is measured as well, and reported at the first.
        foreach (var (key, after) in new[] { ("stray", "\"language\""), ("pin_walk", "\"stray\""), ("tip_walk", "\"pin_walk\"") })
        {
            Plant(Texts, $$"""{"key": "{{key}}", "english": "a", "korean": "{{tooLong}}", "japanese": "a"},""", after);
        }

        AssertFindsWhatWasPlanted(new BattleTextRule());
    }

    /// <summary>Adds a line below the first that holds <paramref name="after"/>, or makes a new file of it.</summary>
    private void Plant(string path, string line, string? after = null)
    {
        // The folder must exist already, since only the file is created.
        var file = Path.Join(copy, path);
        List<string> lines = after is null ? [] : [.. File.ReadLines(file)];
        var index = lines.FindIndex(other => other.Contains(after ?? "")) + 1;
        lines.Insert(index, line);
        File.WriteAllLines(file, lines);
        // Lines are noted once and not moved later, so a further plant in the same file must go
        // below the earlier ones.
        planted.Add($"{Path.GetFileName(file)}:{index + 1}");
    }

    private void AssertFindsWhatWasPlanted(IContentRule rule)
    {
        // The game must read the copy, where the faults are, and not the installed resources.
        using var game = GameDriver.Bare(resourceFolder: Path.Join(copy, "Assets/Resources"));
        var report = new CheckReport();
        rule.Check(report);
        // A mistake starts with its path and line, followed by a colon and a space. Cutting there
        // and dropping the folders leaves the form that Plant notes. Both sides are sorted but
        // keep duplicates, so a fault that is reported twice fails too.
        Assert.Equal(planted.Order(), report.Mistakes.Select(mistake => Path.GetFileName(mistake.Split(": ")[0])).Order());
    }
}
