/*
 * Checks how an item's points turn into a level and buffs, how long a buff runs, and what is
 * stored. The constructor loads a small table before each test, and items look up their row in it
 * by id, so expected values follow from the columns written there. Buff times are measured against
 * ServerTime, which a test sets before reading a buff.
 */
using System.Text.Json;
using Darvix.App;
using Darvix.Data;
using Darvix.Screens;
using Darvix.Screens.Lobby;
using Darvix.World;
using Vantrel.Costume;

namespace Darvix.Tests.Game.Data;

public sealed class CostumeTests : TableFixture
{
    private const int Hat = 1;
    private const int Ring = 2;
    private const int Unknown = 99;
    private const int BuffSeconds = 60;

    /// <summary>
    /// The last row repeats id 1 without any numbers; the hat's results show that the first row is
    /// the one that counts.
    /// </summary>
    public CostumeTests() => MainTable("""
        {"stats_item": [
          {"id": 1, "intParameter0": 11, "intParameter2": 3, "intParameter3": 5, "floatParameter0": 2.5, "intParameter10": 60},
          {"id": 2, "intParameter0": 41, "intParameter2": 3, "intParameter10": 60,
           "intParameter3": 10, "intParameter4": 20, "intParameter5": 30, "intParameter6": 40, "intParameter7": 50, "intParameter8": 60,
           "floatParameter0": 1, "floatParameter1": 2, "floatParameter2": 3,
           "floatParameter3": 4, "floatParameter4": 5, "floatParameter5": 6},
          {"id": 1}]}
        """);

    [Theory]
    [InlineData(-5, 0, 0, 0)]
    [InlineData(1, 1, 0, 5)]
    [InlineData(10, 1.9, 9, 5)]
    [InlineData(11, 2, 0, 7.5)]
    [InlineData(25, 3.4, 4, 10)]
    [InlineData(61, 7, 0, 10)]
    public void TenPointsMakeALevelAndBuffsStopAtTheHighest(int points, float level, float progress, float buff)
    {
        var hat = new Item { id = Hat, value = points };

        Assert.Equal(level, hat.level, tolerance: 1e-4f);
        Assert.Equal(progress, hat.nextStepValue, tolerance: 1e-4f);
        Assert.Equal(buff, hat.buffHealthPoint);
    }

    [Fact]
    public void EachBuffHasItsOwnColumns() =>
        Assert.Equal([11, 22, 33, 44, 55, 66], Enum.GetValues<BuffKind>().Select(new Item { id = Ring, value = 11 }.Buff));

    [Fact]
    public void TheBattleTheScreensAndThePopupKnowEveryKindOfBuffInOneOrder()
    {
        // Compares the numbers behind the four lists, so a kind added to or moved in only one of
        // them fails.
        int[] kinds = [.. Enum.GetValues<BuffKind>().Select(kind => (int)kind)];
        Assert.Equal(kinds, Enum.GetValues<Director.Buff.Type>().Select(kind => (int)kind));
        Assert.Equal(kinds, Enum.GetValues<UIWindowGameBuffInformation.TYPE>().Select(kind => (int)kind));
        Assert.Equal(kinds, BuffLook.All.Select(look => (int)look.Kind));
    }

    [Fact]
    public void ABuffCountsUntilItsLastSecondOnTheServersClock()
    {
        var costume = Manager.Create();
        costume.getSlot[Item.Slot.head] = new Item { id = Hat, value = 1, btime = Now };
        // Without a btime this buff ended long ago, so it counts only in the total: 5 + 10 = 15.
        // The unknown item has no row and adds nothing to either sum.
        costume.getSlot[Item.Slot.hand] = new Item { id = Ring, value = 1 };
        costume.getSlot[Item.Slot.foot] = new Item { id = Unknown, value = 1, btime = Now };

        // At exactly 60 seconds the buff is over; one second earlier it still counts in full.
        ServerTime.SetServerTime(Now + BuffSeconds);
        Assert.Equal(0, costume.buffHealthPoint(isTotal: false));

        ServerTime.SetServerTime(Now + BuffSeconds - 1);
        Assert.Equal(5, costume.buffHealthPoint(isTotal: false));
        Assert.Equal(15, costume.buffHealthPoint(isTotal: true));
    }

    [Theory]
    [InlineData(31, 0.05f)]
    [InlineData(45, 0.1f)]
    [InlineData(75, 0.1f)]
    [InlineData(0, 0f)]
    public void ABuffsBarMovesInTwentiethsAndAHalfGoesToTheEvenOne(int secondsLeft, float share)
    {
        MainTable("""{"stats_item": [{"id": 3, "intParameter10": 600}]}""");
        ServerTime.SetServerTime(Now);

        // Sets the start so far back that just secondsLeft of the 600 seconds remain.
        Assert.Equal(share, new Item { id = 3, value = 1, btime = Now + secondsLeft - 600 }.BuffShareLeft);
    }

    [Fact]
    public void NewMarksAreSeenBySlotUntilCleared()
    {
        var costume = Manager.Create();
        // The repeated id 1 in the table gives one entry, not two.
        Assert.Equal([Hat, Ring], costume.getInventory.Keys);

        costume.getInventory[Ring].newFlag = true;
        Assert.Equal([Item.Slot.hand], Enum.GetValues<Item.Slot>().Where(costume.IsNewPlagInSlotItem));
        Assert.Equal(1, costume.countNewPlagInInventory());

        costume.offNewPlagInInventory();
        Assert.Equal(0, costume.countNewPlagInInventory());
    }

    [Fact]
    public void AnItemIsStoredWithoutWhatFollowsFromIt() => Assert.Equal(
        """{"id":1,"value":2,"newFlag":false,"utime":0,"buffMessageid":0,"btime":3}""",
        JsonSerializer.Serialize(new Item { id = Hat, value = 2, btime = 3 }, ReflectedJson.Options));
}
