/*
 * Starts from one sound unit, changes a few of its fields and expects the rule to report exactly
 * the fault that results. A second test swaps the body for a hollow one to see which missing parts
 * are noticed. The other tables are written empty beforehand, so they add no mistakes of their
 * own.
 */
using System.Text.Json.Nodes;
using Darvix.Dev.Checks;
using Darvix.Pieces;
using Darvix.Tests.Game.Data;

namespace Darvix.Tests.Dev;

public sealed class UnitRuleTests : TableFixture
{
    private const string Sound = """
        {"id": 101001, "type": 10, "name": "calm_courage", "strParameter1": "null", "strParameter2": "weaponSword", "sight": 2,
         "attackSpeed": 1.2, "attackLaunchTime": 0.4}
        """;

    public UnitRuleTests()
    {
        foreach (var table in "Galaxy Constellation Trauma Store Present Achievement".Split())
        {
            Write($"ResourcesExtra/Tables/{table}.txt", "{\n\n}");
        }
    }

    /// <summary>
    /// The changes go on top of sight 2, attackSpeed 1.2 and attackLaunchTime 0.4. A speed of 0.42
    /// is refused although it is above 0.4, so the rule wants a margin. The bow's 0.7 is well clear
    /// of its launch at 0.3 and fails only the limit for bows. A range of 3 exceeds the sight and 0
    /// falls below 1.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{"attackSpeed": 0.42}""", "attackSpeed must exceed attackLaunchTime")]
    [InlineData("""{"strParameter3": "long_bow", "attackSpeed": 0.7, "attackLaunchTime": 0.3}""", "A bow's attackSpeed must exceed 0.75")]
    [InlineData("""{"attackRangeMax": 3}""", "attackRangeMax must lie between 1 and sight")]
    [InlineData("""{"attackRangeMax": 0}""", "attackRangeMax must lie between 1 and sight")]
    [InlineData("""{"strParameter1": ""}""", "An empty hand is written \"null\"")]
    public void AUnitWhoseNumbersCannotFightIsReported(string change, string? problem)
    {
        var unit = JsonNode.Parse(Sound)!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(change)!.AsObject())
        {
            // A JSON node can have only one parent, so the value must be copied before it joins
            // the unit; assigning it directly would throw.
            unit[name] = value?.DeepClone();
        }

        WriteUnits(unit.ToJsonString());

        var mistakes = MistakesOf();

        if (problem is null)
        {
            Assert.Empty(mistakes);
        }
        else
        {
            // The mistakes are given as the message, so a failure shows what was reported instead.
            Assert.True(mistakes.Count == 1 && mistakes.Single().Contains(problem), string.Join("\n", mistakes));
        }
    }

    [Fact]
    public void ABodyWithoutItsBonesIsReported()
    {
        // The body has the figure "character_01" and nothing else: no bones, no animator and no
        // collider.
        Write("Resources/Units/Hollow.xml", "<object><object name=\"character_01\" /></object>");
        WriteUnits(Sound, prefabs: """{"id": "playerBody", "value": "Units/Hollow"}""");

        var mistakes = MistakesOf();

        Assert.Contains(mistakes, mistake => mistake.Contains("needs an Animator and a Collider"));
        Assert.Contains(mistakes, mistake => mistake.Contains("The body has no \"Bip001\"."));
        Assert.Contains(mistakes, mistake => mistake.Contains($"The body has no \"{EntityAttack.RightHand}\"."));

        // Nothing is held in the left hand, and the body has its figure.
        Assert.DoesNotContain(mistakes, mistake => mistake.Contains(EntityAttack.LeftHand) || mistake.Contains("\"character_01\""));
    }

    private static SortedSet<string> MistakesOf()
    {
        var report = new CheckReport();
        new UnitRule().Check(report);
        return report.Mistakes;
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, and the single ones remain as JSON.
    /// </summary>
    private void WriteUnits(string unit, string prefabs = "") => Write(
        "ResourcesExtra/Tables/Description.txt",
        $$"""{ "prefabs": [{{prefabs}}], "stats_unit": [{{unit}}] }""");
}
