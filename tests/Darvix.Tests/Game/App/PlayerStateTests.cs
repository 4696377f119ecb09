/*
 * Checks how a player's state is built from a login reply and how it changes afterwards. LogIn
 * places a reply in AWSManager.BuffUserData and initializes the user from it; the tests then read
 * the user, refresh single sections or close stars. Expected values come from the game's own
 * tables where possible, so the tests follow changes to those tables.
 */
using System.Text.Json.Nodes;
using Darvix.App;
using Darvix.Data;
using Darvix.Dev.Driver;
using Vantrel;
using Vantrel.Application;

namespace Darvix.Tests.Game.App;

public sealed class PlayerStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's game, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtTitle();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WhatALoginLeavesOutIsEmptyAndIsAskedForLater()
    {
        var user = LogIn("""{"messagebox":null}""");

        Assert.Equal((UserManager.Galaxy.STATE.RESTORE, 0), (user.getGalaxy.state, user.getGalaxy.getStars.Count));
        Assert.Equal(UserManager.Constellation.STATE.RESTORE, user.getConstellation.state);
        Assert.True(user.getConstellation is { IsRefreshable: false, IsCompletable: false });
        Assert.True(user is { getMessageBox.count: 0, isStartPackage: false, getPermiumPackage.period: 0, getCostume.getSlot.Count: 0 });
        // The inventory has an entry for each item in the table even though the reply names none,
        // while the slots stay empty.
        Assert.Equal(Instance.descriptionManager.getItemList.Count, user.getCostume.getInventory.Count);
    }

    [Fact]
    public void RecordsAreReadLenientlyAndAMissingMemberKeepsTheOldOne()
    {
        var star = Instance.galaxyManager.galaxy.Keys.First();
        // Mixes good and bad members: GEM in capitals is read, "unknown" is ignored, star -7 is
        // not added, openStar 5 ends as -1 and the undefined state 7 as VALID.
        var user = LogIn($$"""
            {
              "wealth": { "GEM": 4, "heart": 2, "unknown": 1 },
              "galaxy": { "openStar": 5, "clearStars": [{ "id": {{star}}, "clearState": 1 }, { "id": -7, "clearState": 1 }] },
              "constellation": { "state": 7 },
              "messagebox": { "listMessage": [{ "id": 1, "value": 2 }] },
              "trauma": { "listTrauma": [{ "id": 3, "score": 70 }] }
            }
            """);

        // None of these four refreshes holds a JSON object, so wealth and messages must stay as
        // the login set them.
        user.RefreshWealth(null);
        user.RefreshMessagebox("null");
        user.RefreshMessagebox("5");
        user.RefreshWealth("[1]");
        user.getMessageBox.AddMessage(1);
        // The reply gave message 1 a value of 2. One more of it and one of message 9 make 2 + 1 +
        // 1 = 4 messages of 2 kinds.
        user.getMessageBox.AddMessage(9);

        Assert.Equal((4, 2), (user.getWealth.gem, user.getWealth.heart));
        Assert.Equal(Instance.galaxyManager.galaxy.Keys, user.getGalaxy.getStars.Keys);
        Assert.True(user.getGalaxy.isClearStar(star));
        Assert.Equal((1, -1), (user.getGalaxy.GetClearStarCount(), user.getGalaxy.openStar));
        Assert.Equal(UserManager.Constellation.STATE.VALID, user.getConstellation.state);
        Assert.Equal((4, 2), (user.getMessageBox.count, user.getMessageBox.message.Count));
        Assert.Equal(70, user.getTrauma.GetTrauma(3)?.score);
    }

    [Fact]
    public void ClearedStarsOpenTheRewardAndTheRefresh()
    {
        var constellation = game.User.getConstellation;
        var row = Instance.constellationManager.constellation[constellation.id];
        // The index equals the number of stars already closed, because each pass closes one star
        // after its checks. Refreshing opens once that number reaches intCompleteValue; completing
        // depends on the star whose turn it is.
        foreach (var (cleared, star) in constellation.stars.Index())
        {
            Assert.Equal(cleared >= row.intCompleteValue, constellation.IsRefreshable);
            Assert.Equal(star.isReward || star.isRefresh, constellation.IsCompletable);
            constellation.closeStar(star.id, UserManager.Constellation.Star.STATE.BLUE);
        }

        var galaxy = game.User.getGalaxy;
        foreach (var star in galaxy.getStars.Values.Where(star => star.description.starID != StarRow.RefreshStar))
        {
            // Checked before each closing, the last included, so a galaxy that opens its refresh
            // one star too early fails here.
            Assert.False(galaxy.IsRefreshable);
            galaxy.closeStar(star.id, UserManager.Galaxy.Star.STATE.BLUE);
        }

        Assert.True(galaxy.IsRefreshable);
    }

    [Fact]
    public void ABattleGetsTheWornItemsWhileTheirBuffRuns()
    {
        var row = Instance.descriptionManager.getItemList[0];
        // Three items are worn, but only the first may reach the battle: 7 is in the inventory and
        // 8 is not, and both are left out.
        var user = LogIn($$"""
            {
              "servertime": 100000,
              "costume": {
                "inventory": [{ "id": {{row.id}}, "value": 3, "btime": 100000 }, { "id": 7, "value": 1, "btime": 100000 }],
                "equip": [{ "id": {{row.id}} }, { "id": 7 }, { "id": 8 }]
              }
            }
            """);

        // One second before the duration ends the buff still counts; at exactly buffDration
        // seconds it is over.
        game.WallClock.Advance(TimeSpan.FromSeconds(row.buffDration - 1));
        Assert.Equal([user.getCostume.getInventory[row.id]], UserManager.MakeAdditionalBy(user).buffCostume);

        game.WallClock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([], UserManager.MakeAdditionalBy(user).buffCostume);
    }

    /// <summary>
    /// Needs a JSON object: AsObject throws on a list or a plain value. The reply must be in place
    /// before Initialize runs.
    /// </summary>
    private UserManager LogIn(string reply)
    {
        AWSManager.BuffUserData = JsonNode.Parse(reply)?.AsObject();
        game.User.Initialize();
        return game.User;
    }
}
