using Darvix.Backend.State;
using Darvix.Backend.Tables;
using Darvix.Desktop;
using Darvix.Dev.Driver;
using Vantrel;
using Vantrel.Application;

namespace Darvix.Tests.Backend;

/// <summary>The game and the backend read the same tables and send the same states, each in code of its own: they must agree.</summary>
public sealed class AgreementTests
{
    [Fact]
    public void TheGameAndTheBackendReadEveryAchievementRowAlike()
    {
        using var game = GameDriver.AtLobby();
        var backend = new GameTables(Installation.TableFolder, BackendRig.Version).Achievements;
        var client = Instance.achievementManager.Achievement;

        Assert.Equal(client.Keys.Order(), backend.Keys.Order());
        Assert.All(client.Values, row =>
        {
            var read = backend[row.id];
            Assert.Equal((row.id, row.type.ToString(), (int)row.type, row.Value), (row.id, read.Follows.ToString(), (int)read.Follows, read.Goal));
            // A reward that is no currency is a point of the accessory of that name.
            Assert.Equal(
                MainTable.CurrencyOf(row.RewardName, row.RewardValue) ?? (object)row.RewardName,
                read.Prize is Prize.ItemPoint point ? point.Item.Name : (object)read.Prize);
        });
    }

    [Fact]
    public void EachStarStateThatTheBackendStoresIsTheOneThatTheGameShows()
    {
        (StarState Stored, UserManager.ModeStar.STATE Shown)[] pairs =
            [(StarState.None, UserManager.ModeStar.STATE.NONE), (StarState.Won, UserManager.ModeStar.STATE.BLUE), (StarState.Claimed, UserManager.ModeStar.STATE.REWARD)];
        Assert.All(pairs, pair => Assert.Equal((int)pair.Shown, (int)pair.Stored));
    }
}
