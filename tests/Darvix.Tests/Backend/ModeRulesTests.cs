/*
 * Checks the three battle modes: galaxy, constellation and trauma. A battle is paid for with
 * hearts by `openstar` and counted by `closestar`; `Win` stands for such a pair for each id it
 * gets. Stars follow the links in the tables, reward stars are claimed with `rewardstar`, and
 * `refresh` leads to the next round in one of several ways. The expected hearts can be recomputed
 * from 30 at the start, less 1 per galaxy battle and 2 per constellation or trauma battle.
 */
namespace Darvix.Tests.Backend;

public sealed class ModeRulesTests : IDisposable
{
    private readonly BackendRig backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Opening the trauma replaces the open galaxy battle, yet the heart paid for it is gone: 30 -
    /// 1 - 2 = 27. The galaxy win leaves 26, and 13 traumas at 2 use up exactly that, so the last
    /// opening fails with 3011.
    /// </summary>
    [Fact]
    public void EveryBattleIsPaidForAndOnlyTheLastOpenedCountsOnce()
    {
        backend.Refuses(3111, "galaxy closestar", new { id = 1 });
        backend.Do("galaxy openstar", new { id = 1 });
        backend.Do("trauma openstar", new { id = 1 }).Is("{'openstar':1,'wealth':{'gem':10,'heart':27}}");
        backend.Refuses(3111, "galaxy closestar", new { id = 1 });

        backend.Win("galaxy", 1).Is("{'id':1,'messageid':91}");
        backend.Refuses(3111, "galaxy closestar", new { id = 1 });

        backend.Win("trauma", [.. Enumerable.Repeat(1, 13)]);
        backend.Refuses(3011, "galaxy openstar", new { id = 1 });
    }

    /// <summary>
    /// Star 4 needs both 2 and 3. A battle star cannot be claimed and a reward star cannot be
    /// fought. A cleared galaxy star may be played again for another heart, but brings no second
    /// message; star 3 has none because its map row 73 names none.
    /// </summary>
    [Fact]
    public void AGalaxyStarOpensOnceAllThatLinkToItAreCleared()
    {
        backend.Refuses(3101, "galaxy openstar", new { id = 3 });
        backend.Win("galaxy", 1, 2);
        backend.Refuses(3101, "galaxy rewardstar", new { id = 4 });
        backend.Refuses(3101, "galaxy rewardstar", new { id = 3 });
        backend.Win("galaxy", 3).Is("{'id':3}");
        backend.Win("galaxy", 1).Is("{'id':1}");
        backend.Refuses(3101, "galaxy openstar", new { id = 4 });
        backend.Refuses(3000, "galaxy refresh", new { state = "refresh" });

        backend.Do("galaxy rewardstar", new { id = 4 }).Is("{'wealth':{'gem':10,'heart':26},'reward':21,'id':4,'state':3}");

        backend.Refuses(3101, "galaxy rewardstar", new { id = 4 });
        Assert.Equal(1, backend.Login().Number("costume.inventory.0.value"));
        // In `clearState`, 1 marks a battle won and 3 a reward taken.
        backend.Do("galaxy refresh", new { state = "restore" }).At("galaxy.clearStars")
            .Is("[{'id':1,'clearState':1},{'id':2,'clearState':1},{'id':3,'clearState':1},{'id':4,'clearState':3}]");
    }

    [Fact]
    public void ARefreshedGalaxyBeginsAgainWithDrawnRewards()
    {
        var rewards = new HashSet<int>();
        // A pass costs four hearts, three for wins and one for the battle left open, so seven
        // passes take 28 of the 30 and need no heart reward. The first pass pays the tabled reward
        // 21; 22 can only come from a later draw.
        for (var pass = 1; pass <= 7; pass++)
        {
            backend.Win("galaxy", 1, 2, 3);
            rewards.Add(backend.Do("galaxy rewardstar", new { id = 4 }).Number("reward"));
            backend.Do("galaxy openstar", new { id = 1 });

            backend.Do("galaxy refresh", new { state = "refresh" }).Is($"{{'galaxy':{{'clearStars':[],'clearCount':{pass}}}}}");
            // The refresh drops the battle opened just before it, even though star 1 exists again
            // in the new round.
            backend.Refuses(3111, "galaxy closestar", new { id = 1 });
        }

        Assert.Equal([21, 22], rewards.Order());
    }

    /// <summary>
    /// Row 11 runs from 31 to 32 and from there to reward 21 and the refresh star -1. Unlike in the
    /// galaxy, a won star cannot be played again. A taken reward rules out a paid completion but
    /// counts as one itself, so the plain refresh raises `completeCount` to 1.
    /// </summary>
    [Fact]
    public void AConstellationIsPlayedAlongItsLinksToItsReward()
    {
        backend.Refuses(3101, "constellation openstar", new { id = 32 });
        backend.Win("constellation", 31).Is("{'id':31,'messageid':91}");
        backend.Refuses(3101, "constellation openstar", new { id = 31 });
        backend.Refuses(3101, "constellation rewardstar", new { id = 21 });
        backend.Refuses(3000, "constellation refresh", new { state = "refresh" });
        backend.Refuses(3000, "constellation refresh", new { state = "complete" });
        backend.Win("constellation", 32);
        backend.Refuses(3101, "constellation openstar", new { id = 21 });
        backend.Refuses(3101, "constellation openstar", new { id = -1 });

        backend.Do("constellation rewardstar", new { id = 21 }).Is("{'wealth':{'gem':10,'heart':26},'reward':21}");

        backend.Refuses(3101, "constellation rewardstar", new { id = 21 });
        backend.Refuses(3000, "constellation refresh", new { state = "completebyheart" });
        Assert.Equal(3, backend.Do("constellation refresh", new { state = "restore" }).Number("constellation.stars.2.clearState"));
        Assert.Equal(1, backend.Do("constellation refresh", new { state = "refresh" }).Number("constellation.completeCount"));
    }

    /// <summary>
    /// After two battles 26 hearts are left. The prices come from the Constellation table: 6 gems,
    /// 20 hearts or 2 messages; the ad uses the present at index 1, which then waits 300 seconds
    /// and pays no gems here. The three kinds of completion pay reward 21, the mask, so the
    /// inventory holds as many items as there were completions.
    /// </summary>
    [Theory]
    [InlineData("refresh", 0, "{}")]
    [InlineData("refreshbygem", 0, "{'wealth':{'gem':4,'heart':26}}")]
    [InlineData("refreshbyad", 0, "{'presentbyads':{'index':1,'id':3,'open':1800000300,'start':1800000000}}")]
    [InlineData("complete", 1, "{'wealth':{'gem':10,'heart':26},'reward':21}")]
    [InlineData("completebyheart", 1, "{'wealth':{'gem':10,'heart':6},'reward':21}")]
    [InlineData("completebymessage", 1, """
        {'wealth':{'gem':10,'heart':26},'reward':21,'messagebox':{'listMessage':[{'id':91,'value':0},{'id':92,'value':0}]}}
        """)]
    public void EachRefreshDealsTheNextConstellationAndReportsItsPrice(string state, int completed, string rest)
    {
        backend.Win("constellation", 31, 32);

        var reply = backend.Do("constellation refresh", new { state, index = 1 }).AsObject();

        Assert.Equal((12, completed), (reply.Number("constellation.id"), reply.Number("constellation.completeCount")));
        reply.Remove("constellation");
        reply.Is(rest);
        Assert.Equal(completed, backend.Login().At("costume.inventory").AsArray().Count);
    }

    [Fact]
    public void AConstellationStarThatTwoLinksLeadToWaitsForBoth()
    {
        // Links are positions in the star list, counted from 0. The edit lets position 0 (star 31)
        // lead to position 2 (star 21) as well, which position 1 (star 32) already does.
        backend.EditTable("Constellation", "[[1],[2,3],[],[]]", "[[1,2],[2,3],[],[]]");
        backend.Win("constellation", 31);
        backend.Refuses(3101, "constellation rewardstar", new { id = 21 });

        backend.Win("constellation", 32);
        backend.Do("constellation rewardstar", new { id = 21 });
    }

    /// <summary>
    /// Star 32 also exists in constellation 12, where it comes first. Comparing the id alone would
    /// therefore clear it without a battle.
    /// </summary>
    [Fact]
    public void ABattleOpenedBeforeARefreshCannotClearTheStarThatTookItsPlace()
    {
        backend.Win("constellation", 31);
        backend.Do("constellation openstar", new { id = 32 });
        backend.Do("constellation refresh", new { state = "refreshbygem" });

        backend.Refuses(3111, "constellation closestar", new { id = 32 });
    }

    [Fact]
    public void CompletingAfterTheRewardWasTakenMovesOnAndPaysNothingMore()
    {
        backend.Win("constellation", 31, 32);
        backend.Do("constellation rewardstar", new { id = 21 });

        var reply = backend.Do("constellation refresh", new { state = "complete" });

        Assert.Equal([12, 1], [reply.Number("constellation.id"), reply.Number("constellation.completeCount")]);
        Assert.Single(backend.Login().At("costume.inventory").AsArray());
    }

    /// <summary>
    /// The first refresh is affordable and needs no further stars, although 32 is still unplayed.
    /// It leaves 4 of 10 gems, 6 of 26 hearts, or fewer than two messages, too little for a second.
    /// The ad is refused because its present waits 300 seconds and the clock stands still.
    /// </summary>
    [Theory]
    [InlineData("refreshbygem", 3012)]
    [InlineData("refreshbyad", 3000)]
    [InlineData("completebyheart", 3011)]
    [InlineData("completebymessage", 3000)]
    public void ARefreshThatCannotBePaidInFullTakesNothing(string state, int code)
    {
        backend.Win("galaxy", 1, 2);
        backend.Win("constellation", 31);
        backend.Do("constellation refresh", new { state, index = 1 });

        backend.Refuses(code, "constellation refresh", new { state, index = 1 });
    }

    /// <summary>
    /// Trauma 2 is closed because its `intParameter1` is not 1. An implausible report gives 3111
    /// but leaves the battle open, so a correct one can follow. A later win raises `count`, while
    /// the best score stays and `rewardcount` does not pile up beyond 1.
    /// </summary>
    [Fact]
    public void ATraumaKeepsItsBestPlausibleScore()
    {
        static object Report(int traumas, int kills) =>
            new { id = 1, KILL_TRAUMA = traumas, NUM_BLUE = 2, KILL_MONSTER = kills, SP_ATTACK = 3 };

        backend.Refuses(3101, "trauma openstar", new { id = 2 });
        backend.Do("trauma openstar", new { id = 1 });
        backend.Refuses(3111, "trauma closestar", Report(2, 7));
        backend.Refuses(3111, "trauma closestar", Report(1, -1));
        backend.Refuses(3111, "trauma closestar", Report(1, int.MaxValue));

        backend.Do("trauma closestar", Report(1, 7)).Is("{'id':1,'score':7255,'count':1,'rewardcount':1}");
        backend.Win("trauma", 1).Is("{'id':1,'score':7255,'count':2,'rewardcount':1}");
    }

    /// <summary>
    /// The first win leaves a claim and the second battle stays open, so both kinds of leftover
    /// meet the changed table.
    /// </summary>
    [Fact]
    public void ATraumaThatTheTablesWithdrawCanNeitherBeClosedNorClaimed()
    {
        backend.Win("trauma", 1);
        backend.Do("trauma openstar", new { id = 1 });
        backend.EditTable("Trauma", "\"intParameter1\": 1", "\"intParameter1\": 2");

        backend.Refuses(3111, "trauma closestar", new { id = 1, KILL_TRAUMA = 1, NUM_BLUE = 1, KILL_MONSTER = 0, SP_ATTACK = 0 });
        backend.Refuses(3000, "trauma getreward", new { id = 1 });
    }

    /// <summary>
    /// Each win allows one claim. Eleven claims raise the ring to level 11; the twelfth pays 3 gems
    /// instead and leaves the level alone. Hearts fall by 2 per battle, to 30 - 24 = 6.
    /// </summary>
    [Fact]
    public void ATraumaGivesItsItemUpToTheHighestLevelAndThenGems()
    {
        for (var points = 1; points <= 11; points++)
        {
            backend.Win("trauma", 1);
            backend.Do("trauma getreward", new { id = 1 }).Is($"{{'wealth':{{'gem':10,'heart':{30 - (2 * points)}}},'reward':'ring'}}");
            backend.Refuses(3000, "trauma getreward", new { id = 1 });
        }

        backend.Win("trauma", 1);
        backend.Do("trauma getreward", new { id = 1 }).Is("{'wealth':{'gem':13,'heart':6},'maxreward':3}");
        Assert.Equal(11, backend.Login().Number("costume.inventory.0.value"));
    }
}
