/*
 * Feeds the rule rows of stars and links with one thing wrong and looks for the words that name
 * it. A second test compares a sound row with scene objects that lack a link or a star.
 */
using Darvix.Dev.Checks;
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Row = Vantrel.Constellation.Description;

namespace Darvix.Tests.Dev;

public sealed class ConstellationRuleTests
{
    private const string Stars = "[1,2,9,-1]";
    /// <summary>
    /// Star 0 leads to 1, star 1 to 2 and 3, and the last two lead nowhere.
    /// </summary>
    private const string Links = "[[1],[2,3],[],[]]";

    [Theory]
    [InlineData(Stars, Links, null)]
    [InlineData("[9,1,2,-1]", Links, "then a reward")]
    [InlineData("[1,1,9,-1]", Links, "different stages")]
    [InlineData(Stars, "[[1],[2,3]", "must match")]
    [InlineData(Stars, "[[1],[2,4],[],[]]", "from 0 to 3")]
    [InlineData(Stars, "[[1],[2,3],[1],[]]", "Star 1 leads back")]
    [InlineData(Stars, "[[1],[2],[],[]]", "Star 3 cannot be reached")]
    public void ARowThatCannotBePlayedIsFound(string stars, string links, string? problem)
    {
        // Numbers 1 and 2 are known as stages here and 9 as a reward.
        var found = ConstellationRule.RowMistake(
            RowOf(stars, links), new() { stage = [new() { id = 1 }, new() { id = 2 }], reward = [new() { id = 9 }] });
        Assert.True(problem is null ? found is null : found?.Contains(problem), found);
    }

    [Fact]
    public void AModelThatDiffersFromItsRowIsFound()
    {
        using var game = GameDriver.Bare();
        SceneObject[] stars = [new("a"), new("b"), new("c"), new("d")];
        // A link is a child of the star it leaves, named after the one it reaches. The link from b
        // to d is left out, so b is reported.
        _ = (new SceneObject("b", stars[0]), new SceneObject("c", stars[1]));

        Assert.Equal("b", Assert.Single(ConstellationRule.ModelMistakes(RowOf(Stars, Links), stars)).Star);
        Assert.Equal("starAll", Assert.Single(ConstellationRule.ModelMistakes(RowOf(Stars, Links), stars[1..])).Star);
    }

    private static Row RowOf(string stars, string links) => new() { strParameter0 = stars, strParameter1 = links, intParameter0 = 4 };
}
