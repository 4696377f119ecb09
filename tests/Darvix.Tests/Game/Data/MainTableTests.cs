/*
 * Feeds short JSON texts to the main table's manager and checks which rows, names and variables it
 * keeps. MainTable hands a text straight to Load, while LoadDescriptions finds its own text in the
 * received archive or the local file. The archive is static, so a test sets it with Receive before
 * the load that should see it.
 */
using Darvix.Data;

namespace Darvix.Tests.Game.Data;

public sealed class MainTableTests : TableFixture
{
    private const string OneUnit = """{"stats_unit": [{"id": 1, "name": "hope"}]}""";

    /// <summary>
    /// Units are taken before cells and cells before items, whatever the order in the text. Unit 5
    /// therefore wins over cell 5, the name "cell" is not found, and "hope" leads to 5 rather than
    /// 2. The item list still holds both rows with id 9, but neither the row without an id nor the
    /// null. Of the variables only the first "7" remains, as the text "1.5".
    /// </summary>
    [Fact]
    public void TheFirstOfTwoAlikeStaysInTheOrderOfTheLists()
    {
        var table = MainTable("""
            {
              "stats_item": [{"id": 9, "name": "ring"}, {"id": 9, "name": "copy"}, {"name": "no id"}, null],
              "stats_cell": [{"id": 5, "name": "cell"}, {"id": 2, "name": "hope"}],
              "stats_unit": [{"id": 5, "name": "hope", "strParameter0": null}],
              "variable": [{"id": 7, "value": 1.5}, {"id": "7", "value": "late"}, {"id": "none", "value": null}, {"value": 1}]
            }
            """);

        Assert.Equal([5, 2, 9], table.getDicDescriptions.Keys);
        Assert.Equal(5, table.FindID("hope"));
        Assert.Equal(-1, table.FindID("cell"));
        Assert.Null(table.GetByName("no id"));
        Assert.Equal("", table.GetByID(5)?.strMaskTemplate);
        Assert.Equal(["ring", "copy"], table.getItemList.Select(row => row.name));
        Assert.Equal(new Dictionary<string, string> { ["7"] = "1.5" }, table.getVariable);
    }

    /// <summary>
    /// The last case has a good row before the bad one, and still nothing is kept: a table is taken
    /// whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not JSON")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"stats_unit": null}""")]
    [InlineData("""{"stats_unit": [{"id": 2}, {"id": "two"}]}""")]
    public void AnUnreadableTableStaysEmptyAndDoesNotCountAsLoaded(string text)
    {
        var table = New<DescriptionManager>();
        Receive(("Description.json", text));
        Assert.False(table.LoadDescriptions());
        Assert.Empty(table.getDicDescriptions);

        Receive(("Description.json", OneUnit));
        Assert.True(table.LoadDescriptions());

        // After a success, a further call returns true without taking the new text, so row 1 stays
        // and row 3 never appears.
        Receive(("Description.json", """{"stats_unit": [{"id": 3}]}"""));
        Assert.True(table.LoadDescriptions());
        Assert.Equal([1], table.getDicDescriptions.Keys);
    }

    [Fact]
    public void TheLocalFileServesOnlyWithoutABackend()
    {
        Assert.False(New<DescriptionManager>().LoadDescriptions());

        Write("ResourcesExtra/Tables/Description.txt", OneUnit);
        Assert.True(New<DescriptionManager>().LoadDescriptions());

        // An archive without the wanted entry makes the load fail, even though the local file
        // written above is still there.
        Receive(("Galaxy.json", "{}"));
        Assert.False(New<DescriptionManager>().LoadDescriptions());
    }

    [Fact]
    public void ARowThatLeavesColumnsOutHasTheirDefaults()
    {
        var row = MainTable("""{"stats_unit": [{"id": 1}]}""").GetByID(1)!;

        Assert.Equal((-1, Description.Type.none, "noname", "noname", "", 0, 0f), (
            row.classId, row.type, row.name, row.iconName, row.strParameter4, row.intParameter10, row.floatParameter5));
        // The launch time is a 32-bit tenth held as a 64-bit real, so that it compares equal to 0.1f where it is read as a float.
        Assert.Equal((1, 1f, 4.0, 0.0, 1f, 1.0, (double)0.1f, 1.0, 10, -10f, 2.0), (
            row.maxHP, row.scale, row.sight, row.moveSpeed, row.radius, row.attackSpeed, row.attackLaunchTime, row.attackRangeMax,
            row.specialAttackCoolTime, row.specialAttackCoolTimeDamage, row.criticalDamageMultiplier));
    }

    /// <summary>
    /// The rows at 903001 and 903025 can be drawn, their neighbours 903000 and 903026 cannot.
    /// "game_retry" turns up although no row has that name. A thousand draws over so narrow a range
    /// make it very unlikely that either end is missed.
    /// </summary>
    [Fact]
    public void RetryLinesComeFromTheirRangeOnly()
    {
        var table = MainTable("""
            {"stats_message": [
              {"id": 903000, "name": "before"}, {"id": 903001, "name": "first"},
              {"id": 903025, "name": "last"}, {"id": 903026, "name": "after"}]}
            """);

        var drawn = Enumerable.Range(0, 1000).Select(_ => table.GetRetryMessageByRandom());

        Assert.Equal(["first", "game_retry", "last"], drawn.Distinct().Order());
    }
}
