/*
 * Writes small tables and texts, runs one rule over them and compares the mistakes in its report.
 * The constructor lays down a sound minimum, and each test overwrites just the file it wants to
 * spoil. Since a table's lists begin on its second line, the place of a mistake can be checked
 * along with its words.
 */
using Darvix.Dev.Checks;
using Darvix.Tests.Game.Data;

namespace Darvix.Tests.Dev;

public sealed class TableRuleTests : TableFixture
{
    private const string Texts = "Resources/Language/Language.json";

    public TableRuleTests()
    {
        // These tables exist but hold no lists, so a mistake can only come from what a test writes
        // afterwards. The constructor runs anew for each case.
        foreach (var table in "Galaxy Constellation Trauma Store Present Achievement".Split())
        {
            WriteTable(table, "");
        }

        // One gem with a text in all three languages gives the cases a name that can be found. It
        // is no accessory, which is why a reward that asks for an accessory of that name is a
        // mistake.
        WriteTable("Description", """ "stats_wealth": [{"id": 1, "type": 80, "name": "gem", "iconName": "IconGem"}] """);
        Write(Texts, """{"language": [{"key": "gem", "english": "Gem", "korean": "보석", "japanese": "ジェム"}]}""");
    }

    /// <summary>
    /// Each row has a single fault: a misspelt field, a reference to a row that does not exist, a
    /// repeated or missing id. In the Store row the reference sits inside a list written as text,
    /// so "[7]" must be read as the number 7.
    /// </summary>
    [Theory]
    [InlineData("Galaxy", """ "stage": [{"id": 5, "type": 30, "intParamter0": 1}] """, "intParamter0")]
    [InlineData("Galaxy", """ "stage": [{"id": 5, "type": 30, "intParameter0": 1}] """, "no Map \"1\"")]
    [InlineData("Galaxy", """ "galaxy": [{"id": 5, "type": 10, "intParameter0": -1, "intParameter4": 6}] """, "no GalaxyStar \"6\"")]
    [InlineData("Galaxy", """ "reward": [{"id": 5, "type": 20, "intParameter0": 2, "strParameter0": "gem"}] """, "no Accessory \"gem\"")]
    [InlineData("Trauma", """ "trauma": [{"id": 5, "name": "a"}, {"id": 5, "name": "b"}] """, "id 5 is repeated")]
    [InlineData("Trauma", """ "trauma": [{"id": 5, "name": "a"}, {"id": 6, "name": "a"}] """, "name \"a\" is repeated")]
    [InlineData("Trauma", """ "trauma": [{"name": "a"}] """, "has no id")]
    [InlineData("Store", """ "mystery": [{"id": 5, "strParameter0": "gem", "strParameter2": "[7]"}] """, "no AccessoryId \"7\"")]
    [InlineData("Achievement", """ "achievement": [{"id": 5, "name": "gem", "strParameter0": "gem"}] """, "no Text \"desc(gem)\"")]
    [InlineData("Description", """ "stats_prop": [{"id": 5, "type": 30, "strParameter0": "tree"}] """, "no TemplateKey \"tree\"")]
    [InlineData("Description", """ "stats_shot_unit": [{"id": 5, "type": 50, "strParameter0": "nobody"}] """, "no Unit \"nobody\"")]
    public void AMistakeInATableIsReportedOnceWithItsLine(string table, string list, string problem)
    {
        // This replaces the table from the constructor, so a Description case also loses the gem.
        WriteTable(table, list);

        var mistake = Assert.Single(MistakesOf(new TableRule().Check));

        Assert.Contains($"{table}.txt:2: ", mistake);
        Assert.Contains(problem, mistake);
    }

    [Fact]
    public void MissingFilesAreReported()
    {
        // This makes "here" a template that exists, and leaves "gone" as the only prefab without
        // one.
        Write("Resources/here.xml", "<object />");
        WriteTable("Description", """
            "prefabs": [{"id": "a", "value": "here"}, {"id": "b", "value": "gone"}],
            "stats_wealth": [{"id": 1, "type": 80, "iconName": "IconGem"}],
            "stats_map": [{"id": 2, "type": 70, "strParameter0": "island"}]
            """);

        // The report's set is sorted, so this order is that of the messages' text and not of the
        // checks. Collection also fails if there are more or fewer than three.
        Assert.Collection(
            MistakesOf(new TableFileRule().Check),
            mistake => Assert.EndsWith("no template \"gone\".", mistake),
            mistake => Assert.EndsWith("no Icon \"IconGem\".", mistake),
            mistake => Assert.EndsWith("no Level \"island\".", mistake));
    }

    [Fact]
    public void TextsNeedAllLanguagesAndTheSamePlaceholdersInAnyOrder()
    {
        Write(Texts, """
            {"language": [
            {"key": "fine", "english": "{0} of {1}", "korean": "{1} 중 {0}", "japanese": "{1}の{0}"},
            {"key": "short", "english": "Yes", "japanese": "はい"},
            {"key": "count", "english": "{0} gems", "korean": "보석 {0}개", "japanese": "ジェム"},
            {"key": "twice", "english": "a", "korean": "a", "japanese": "a"},
            {"key": "twice", "english": "b", "korean": "b", "japanese": "b"}
            ]}
            """);

        Assert.Collection(
            MistakesOf(new LanguageRule().Check),
            mistake => Assert.EndsWith(":3: \"short\" has no Korean text.", mistake),
            mistake => Assert.EndsWith(":4: \"count\" has other placeholders in Japanese than in English.", mistake),
            mistake => Assert.EndsWith(":5: \"twice\" is repeated.", mistake));
    }

    private static SortedSet<string> MistakesOf(Action<CheckReport> check)
    {
        var report = new CheckReport();
        check(report);
        return report.Mistakes;
    }

    /// <summary>
    /// The doubled braces come out as single ones, each on a line of its own. Without the line
    /// break after the first, the line numbers expected above would shift.
    /// </summary>
    private void WriteTable(string table, string lists) => Write($"ResourcesExtra/Tables/{table}.txt", $"{{\n{lists}\n}}");
}
