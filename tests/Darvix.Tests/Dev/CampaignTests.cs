/*
 * Checks that a player without hearts can get enough of them, at once with 5 gems or after some
 * waiting with none, and that prizes out of reach are listed.
 */
using Darvix.Dev.Campaigns;
using Darvix.Dev.Checks;
using Darvix.Dev.Driver;

namespace Darvix.Tests.Dev;

public sealed class CampaignTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void APlayerWithoutHeartsGetsMoreFromGemsOrWithinMinutes(int gems, bool hasToWait)
    {
        // The goal must exceed what presents give, or the player without gems would not have to
        // wait.
        const int MoreThanThePresentsAtHand = 14;
        using var game = GameDriver.AtLobby(hearts: 0, gems: gems);
        var waited = new Chores(game).Do(MoreThanThePresentsAtHand);
        Assert.Equal(hasToWait, waited > TimeSpan.Zero);
        Assert.InRange(game.User.getWealth.heart, MoreThanThePresentsAtHand, int.MaxValue);
    }

    [Fact]
    public void AnAccessoryThatNothingGivesAndAGoalBeyondTheMessagesAreMistakes()
    {
        using var game = GameDriver.Bare();
        var tables = new TableSet(new CheckReport());
        // The names are compared in this order.
        Assert.Equal(
            ["item_dew_earrings", "item_friend_bracelet", "item_ribbon_anklet", "achievement_message_36"],
            PrizeRule.OutOfReach(tables, new() { constellation = tables.Constellation.constellation }));
    }
}
