/*
 * Checks the rules outside the battles: costumes and buffs, presents, the store, receipts and
 * achievements. Most tests first bring the player into a state through `Grant`, `Win` or the
 * clock, then pair a refused request with an accepted one so that the exact limit shows. `Refuses`
 * expects an error code and `Do` a success, whose reply is often compared whole. The expected
 * amounts follow from the values in `SmallTables`, and times count from 1800000000, where the
 * rig's clock starts.
 */
using static Darvix.Tests.Backend.SmallTables;

namespace Darvix.Tests.Backend;

public sealed class LobbyRulesTests : IDisposable
{
    private readonly BackendRig backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The slot is the tens digit of the item's `intParameter0`: hat 11 and mask 13 go into slot 1,
    /// ring 41 into slot 4, and after the edit to 51 into slot 5. An item the player does not own
    /// gives 3201, a wrong slot 3000. The id -1 empties a slot, but the slot must exist even then.
    /// </summary>
    [Fact]
    public void ASlotHoldsOneOwnedItemOfItsKind()
    {
        backend.Grant("starter", "a");
        backend.Refuses(3201, "costume equip", new { slot = 4, id = Ring });
        backend.Refuses(3000, "costume equip", new { slot = 4, id = Hat });
        backend.Refuses(3000, "costume equip", new { slot = 6, id = -1 });
        backend.Do("costume equip", new { slot = 1, id = Hat }).Is("{'equip':81,'slot':1}");
        backend.Do("costume equip", new { slot = 1, id = Mask });

        backend.Login().At("costume.equip").Is("[{'id':82,'value':1,'newFlag':true,'utime':1800000000,'buffMessageid':0,'btime':0}]");
        Assert.False((bool)backend.Login().At("costume.inventory.1.newFlag"));

        backend.Do("costume equip", new { slot = 1, id = -1 }).Is("{'slot':1}");
        backend.Login().At("costume.equip").Is("[]");

        backend.EditTable("Description", "\"intParameter0\": 41", "\"intParameter0\": 51");
        backend.Grant("premium", "b");
        backend.Do("costume equip", new { slot = 5, id = Ring });
    }

    /// <summary>
    /// Tokens are the messages won from stars. One win pays for the first buff, which lasts 600
    /// seconds: at 599 a second is refused, at 600 accepted. A buff also needs the item equipped,
    /// which is why the owned mask is refused.
    /// </summary>
    [Fact]
    public void ABuffCostsATokenAndRunsUntilItsTimeIsUpOrTheItemIsMoved()
    {
        backend.Grant("starter", "a");
        backend.Do("costume equip", new { slot = 1, id = Hat });
        backend.Refuses(3000, "costume buff", new { id = Hat });
        backend.Win("galaxy", 1);
        backend.Refuses(3000, "costume buff", new { id = Mask });

        backend.Do("costume buff", new { id = Hat }).Is("{'id':81,'btime':1800000000,'messageid':91}");

        backend.Win("constellation", 31, 32);
        backend.Now += 599;
        backend.Refuses(3000, "costume buff", new { id = Hat });
        backend.Now += 1;
        // Putting the hat on again and taking it off both end its buff, so the second round can
        // start one at once. The two rounds use up messages 91 and 92.
        foreach (var id in new[] { Hat, -1 })
        {
            backend.Do("costume buff", new { id = Hat });
            backend.Do("costume equip", new { slot = 1, id });
            Assert.Equal(0, backend.Login().Number("costume.inventory.0.btime"));
        }

        backend.Login().At("messagebox.listMessage").Is("[{'id':91,'value':0},{'id':92,'value':0}]");
    }

    /// <summary>
    /// The reply pays the opened present and shows its successor, whose `open` is the current time
    /// plus `intParameter2` of the row. Index 0 gets row 1 again, the one that pays hearts,
    /// although the weights favour row 2 by a million to one. The present opens at exactly `open`,
    /// not a second earlier.
    /// </summary>
    [Theory]
    [InlineData("present open", 0, "{'wealth':{'gem':10,'heart':33},'present':{'index':0,'id':1,'open':1800000060,'start':1800000000}}")]
    [InlineData("present open", 3, "{'wealth':{'gem':11,'heart':30},'present':{'index':3,'id':2,'open':1800000090,'start':1800000000}}")]
    [InlineData("store buybyad", 2, """
        {'wealth':{'gem':12,'heart':30},'presentbyads':{'index':2,'id':3,'open':1800000300,'start':1800000000}}
        """)]
    public void APresentPaysAndItsSuccessorWaitsItsTime(string action, int index, string reply)
    {
        var opened = backend.Do(action, new { index });
        opened.Is(reply);

        backend.Now = (opened["present"] ?? opened.At("presentbyads")).Number("open") - 1;
        backend.Refuses(3000, action, new { index });
        backend.Now += 1;
        backend.Do(action, new { index });
    }

    [Fact]
    public void EachPresentOfAListCanBeDealt()
    {
        // Equal weights make both rows likely; twenty even draws would miss one of them about once
        // in 500,000 runs. The step of 100 seconds exceeds the longer wait of 90, so no opening is
        // refused as too early.
        backend.EditTable("Present", "\"intParameter3\": 1000000", "\"intParameter3\": 1");
        var dealt = new HashSet<int>();
        for (var draw = 0; draw < 20; draw++)
        {
            backend.Now += 100;
            dealt.Add(backend.Do("present open", new { index = 3 }).Number("present.id"));
        }

        Assert.Equal([1, 2], dealt.Order());
    }

    /// <summary>
    /// What counts is when the present became openable, not when it is opened. Index 1, opened at
    /// 400, is due at 1000, which is already outside a period of 1000. Index 0 is due at 600 and
    /// may still be taken at 5000; its successor, due at 5600, is refused.
    /// </summary>
    [Fact]
    public void PremiumPresentsMustHaveBecomeOpenableWithinThePeriod()
    {
        backend.Refuses(3000, "present openex", new { index = 0 });
        backend.Grant("premium", "a").At("premiumpackage").Is("{'start':1800000000,'duration':1000}");
        Assert.Equal(15, backend.Do("present openex", new { index = 0 }).Number("wealth.gem"));
        backend.Now += 400;
        backend.Do("present openex", new { index = 1 });
        backend.Now += 600;
        backend.Refuses(3000, "present openex", new { index = 1 });

        backend.Now += 4000;
        backend.Do("present openex", new { index = 0 });
        backend.Now += 5000;
        backend.Refuses(3000, "present openex", new { index = 0 });

        // The old period is long over, so this purchase starts a new one at 10000. The next
        // purchase falls inside it, keeps the start and adds its 1000 to the duration.
        backend.Grant("premium", "b");
        backend.Now += 400;
        backend.Grant("premium", "c").At("premiumpackage").Is("{'start':1800010000,'duration':2000}");
    }

    /// <summary>
    /// Gem row 1 is sold only through `Grant`, row 2 belongs to hearts, and row 3 has no price.
    /// Index 1 is reserved for refreshing the constellation, so the store refuses it and the
    /// refresh refuses index 0. The price of 9.5 is charged as 10 whole gems.
    /// </summary>
    [Fact]
    public void OnlyWhatIsOnSaleCanBeBought()
    {
        backend.Refuses(3000, "store buy", new { type = "gem", id = 1 });
        backend.Refuses(3000, "store buy", new { type = "gem", id = 2 });
        backend.Refuses(3000, "store buy", new { type = "heart", id = 3 });
        backend.Refuses(3000, "store buybyad", new { index = 1 });
        backend.Refuses(3000, "constellation refresh", new { state = "refreshbyad", index = 0 });

        backend.Do("store buy", new { type = "heart", id = 2 }).Is("{'wealth':{'gem':0,'heart':42}}");
        backend.Refuses(3012, "store buy", new { type = "heart", id = 2 });
    }

    [Fact]
    public void AReceiptIsGrantedOnceAndSoIsTheStarterPackage()
    {
        // A refused grant does not use up its receipt: "a" still brings 50 gems afterwards. Once
        // granted, it is remembered across `Start` and answers with the unchanged wealth instead
        // of an error.
        backend.Grant("unknown", "a").Is("{'errorMessage':3000}");
        Assert.Equal(60, backend.Grant("gems", "a").Number("wealth.gem"));
        Assert.Null(backend.Login()["premiumpackage"]);
        backend.Start();
        Assert.Equal(60, backend.Grant("gems", "a").Number("wealth.gem"));

        var starter = backend.Grant("starter", "b");

        starter.At("wealth").Is("{'gem':160,'heart':130}");
        Assert.Equal((1, Mask), (starter.Number("starterpackage"), starter.Number("costume.inventory.1.id")));
        backend.Grant("starter", "c").Is("{'errorMessage':3000}");
    }

    /// <summary>The platform and the transport are outside the backend's types, and may hand it nothing for any text.</summary>
    [Fact]
    public void NothingForATextIsRefusedAsABadValueIs()
    {
        // The codes separate the cases: 3002 for a missing identity, 3000 for a missing product or
        // receipt, 2500 for a missing payload. The last line proves that receipt "a" was not spent
        // by the refusals.
        var before = backend.Stored();
        BackendRig.Read(backend.Function.Grant(backend.Identity, null!, "a")).Is("{'errorMessage':3000}");
        BackendRig.Read(backend.Function.Grant(null!, "gems", "b")).Is("{'errorMessage':3002}");
        BackendRig.Read(backend.Function.Grant(backend.Identity, "gems", null!)).Is("{'errorMessage':3000}");
        BackendRig.Read(backend.Function.Invoke(null!, backend.Payload("present restore").ToJsonString())).Is("{'errorMessage':3002}");
        BackendRig.Read(backend.Function.Invoke(backend.Identity, null!)).Is("{'errorMessage':2500}");
        Assert.False(backend.Function.CarryOver(null!, backend.Identity));
        Assert.False(backend.Function.CarryOver(backend.Identity, null!));
        Assert.Equal(before, backend.Stored());
        Assert.Equal(60, backend.Grant("gems", "a").Number("wealth.gem"));
    }

    [Fact]
    public void EachAchievementPaysOnceWhenItsCounterIsReached()
    {
        // `lastStep` must be what completes the goal, since the request is refused right before it
        // and accepted right after. Achievement 3, for example, needs 2, and one galaxy star plus
        // one constellation star do not reach it.
        void Reach(int id, Action lastStep)
        {
            backend.Refuses(3000, "achievement complete", new { id });
            lastStep();
            backend.Do("achievement complete", new { id }).Is($"{{'achievement':{id}}}");
            backend.Refuses(3000, "achievement complete", new { id });
        }

        backend.Refuses(3000, "achievement complete", new { id = 1 });
        backend.Win("galaxy", 1);
        backend.Win("constellation", 31);
        Reach(3, () => backend.Win("galaxy", 2, 3));
        backend.Do("galaxy rewardstar", new { id = 4 });
        Reach(1, () => backend.Do("galaxy refresh", new { state = "refresh" }));
        Reach(2, () => backend.Do("constellation refresh", new { state = "completebymessage" }));
        backend.Win("trauma", 1);
        Reach(4, () => backend.Win("trauma", 1));

        Assert.Equal(10 + (4 * 9), backend.Login().Number("wealth.gem"));
    }
}
