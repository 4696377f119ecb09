/*
 * Links three stars by the two numbers of each row and checks the first mistake that the rule
 * finds in the table, such as a loop when a leads to 2 and b back to 1.
 */
using Darvix.Data;
using Darvix.Dev.Checks;
using Row = Vantrel.Galaxy.Description;

namespace Darvix.Tests.Dev;

public sealed class GalaxyRuleTests
{
    [Theory]
    [InlineData(2, 3, null)]
    [InlineData(2, 0, "a does not lead on")]
    [InlineData(3, 3, "b cannot be reached")]
    [InlineData(2, 1, "a leads back to itself")]
    public void AGalaxyThatCannotBeFinishedIsAMistake(int afterA, int afterB, string? mistake)
    {
        static Row Star(int id, string name, int standsFor, int next) =>
            new() { id = id, name = name, intParameter0 = standsFor, intParameter1 = next };
        var table = new Vantrel.Galaxy.DescriptionManager.Data
        {
            galaxy = [Star(1, "a", 9, afterA), Star(2, "b", 9, afterB), Star(3, "end", StarRow.RefreshStar, 0)],
            stage = [new() { id = 9 }],
        };

        // Problems that begin with a quotation mark are passed over.
        var first = GalaxyRule.TableMistakes(table).Select(found => found.Problem).FirstOrDefault(problem => problem[0] != '"');
        // Only the start of the message is compared; where none is expected, any message fails.
        Assert.Equal(mistake, first?[..(mistake?.Length ?? first.Length)]);
    }
}
