/*
 * Checks the managers of the separate tables: which archive entry each reads, what a failed load
 * leaves behind, and how rows are found by id or product. Load without an argument takes its entry
 * from the archive set by Receive, while Load with a text parses that text. Loaded creates a
 * manager and asserts that its first load succeeds, so a test starts from a filled table.
 */
using Galaxy = Vantrel.Galaxy.DescriptionManager;
using Store = Vantrel.Store.DescriptionManager;
using Trauma = Vantrel.Trauma.DescriptionManager;

namespace Darvix.Tests.Game.Data;

public sealed class ModeTableTests : TableFixture
{
    /// <summary>
    /// Store and Present both have a list called "mystery", so the different ids prove that neither
    /// reads the other's entry. Rows without an id are skipped, and 7 before 6 shows that the order
    /// of the text is kept.
    /// </summary>
    [Fact]
    public void EachManagerReadsItsOwnEntry()
    {
        Receive(
            ("Galaxy.json", """{"galaxy": [{"id": 1}]}"""),
            ("Constellation.json", """{"stage": [{"id": 2}]}"""),
            ("Trauma.json", """{"trauma": [{"id": 3}, {"name": "no id"}]}"""),
            ("Store.json", """{"mystery": [{"id": 4}]}"""),
            ("Present.json", """{"mystery": [{"id": 5}, {}]}"""),
            ("Achievement.json", """{"achievement": [{"id": 7}, {"id": 6}]}"""));

        Assert.Equal([1], Loaded<Galaxy>(table => table.Load()).galaxy.Keys);
        Assert.Equal([2], Loaded<Vantrel.Constellation.DescriptionManager>(table => table.Load()).stage.Keys);
        Assert.Equal([3], Loaded<Trauma>(table => table.Load()).Trauma.Keys);
        Assert.Equal([4], Loaded<Store>(table => table.Load()).Mystery.Keys);
        Assert.Equal([5], Loaded<Vantrel.Present.DescriptionManager>(table => table.Load()).Mystery.Keys);
        Assert.Equal([7, 6], Loaded<Vantrel.Achievement.DescriptionManager>(table => table.Load()).Achievement.Keys);
    }

    [Fact]
    public void AFailedLoadChangesNothingAndNeverFallsBackOnTheLocalFile()
    {
        // This local text would load without trouble, so the false from Load below can only mean
        // that it was not used.
        Write("ResourcesExtra/Tables/Galaxy.txt", "{}");
        var table = Loaded<Galaxy>(galaxy => galaxy.Load("""{"galaxy": [{"id": 1}], "variable": [{"id": "playHeart", "value": 2}]}"""));

        Assert.False(table.Load());
        // The text breaks off before its closing brackets. Row 2 must not slip in, and row 1 and
        // the variable must survive.
        Assert.False(table.Load("""{"galaxy": [{"id": 2}"""));

        Assert.Equal([1], table.galaxy.Keys);
        Assert.Equal(2, table.Number("playHeart"));
        Assert.Null(table.Number("refresh"));
    }

    [Fact]
    public void AGalaxyIdSharedByTwoListsFindsTheStar()
    {
        var table = Loaded<Galaxy>(galaxy => galaxy.Load("""
            {"stage": [{"id": 1, "name": "stage"}], "galaxy": [{"id": 1, "intParameter0": 9, "intParameter1": 2, "intParameter4": 3}]}
            """));

        Assert.Equal("stage", table.stage[1].name);
        Assert.True(table.TryGetBy(1, out var star));
        // Steps 0 and 3 read intParameter1 and intParameter4, giving 2 and 3. Step -1 gives 0, not
        // the 9 in intParameter0.
        Assert.Equal([0, 2, 0, 0, 3, 0], Enumerable.Range(-1, 6).Select(star.nextStar));
    }

    /// <summary>
    /// The second "gems" offer loses to the first, and the repeated id 1 is dropped before its
    /// product counts. Heart 4 names no product and adds none. The gem lookup does not find a
    /// heart's product.
    /// </summary>
    [Fact]
    public void AProductIdBelongsToTheFirstKeptOffer()
    {
        var table = Loaded<Store>(store => store.Load("""
            {
              "gem": [{"strParameter1": "no id"}, {"id": 1, "strParameter1": "gems"}, {"id": 2, "strParameter1": "gems"},
                      {"id": 1, "strParameter1": "dropped"}],
              "heart": [{"id": 3, "strParameter1": "hearts"}, {"id": 4}]
            }
            """));

        Assert.Equal([("gems", 1), ("hearts", 3)], table.Product.Select(pair => (pair.Key, pair.Value.id)));
        Assert.Equal(1, table.GetGemDescriptionByProductID("gems")?.id);
        Assert.Null(table.GetGemDescriptionByProductID("hearts"));
    }

    /// <summary>
    /// The list is read as a whole: one null or a missing bracket also loses the valid id beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("[821102,824202]", new[] { 821102, 824202 })]
    [InlineData("[821102,", new int[0])]
    [InlineData("821102", new int[0])]
    [InlineData("[821102, null]", new int[0])]
    public void APackageThatListsNoIdsHoldsNothing(string list, int[] items) =>
        Assert.Equal(items, new Vantrel.Store.Description { strParameter2 = list }.SetItems);

    private static T Loaded<T>(Func<T, bool> load)
        where T : Darvix.Engine.Objects.Component, new()
    {
        var table = New<T>();
        Assert.True(load(table));
        return table;
    }
}
