namespace Darvix.Backend.Rules;

/// <summary>Three lists of four presents. Opening one pays it and deals the next into its place.</summary>
internal sealed class PresentRules(Call call)
{
    private const int ListLength = 4;
    private const int StoreAd = 0;
    private const int RefreshAd = 1;
    private const int LobbyAd = 2;

    // Hearts do not grow by themselves, so bad luck must not leave a player without any on the way.
    private const int HeartsOnlyIndex = 0;

    private readonly Player player = call.Player;

    /// <summary>Fills a new player's lists, and replaces presents whose row the table has lost. These can be opened at once.</summary>
    public void DealMissing()
    {
        foreach (var list in Enum.GetValues<PresentList>())
        {
            var presents = player.Presents.Of(list);
            var kept = presents.FindAll(present => call.Tables.Present.Find(present.Id) is not null);
            presents.Clear();
            for (var index = 0; index < ListLength; index++)
            {
                presents.Add(kept.Find(present => present.Index == index) ?? Deal(list, index) with { Open = call.Now });
            }
        }
    }

    public Reply Restore() => new() { ["presents"] = player.Presents };

    public Reply Open(int index) => Pay(PresentList.Ordinary, index, "present");

    /// <summary>A present that became openable while the period ran may be opened after its end.</summary>
    public Reply OpenPremium(int index)
    {
        Refusal.Unless(Openable(PresentList.Premium, index).Open < player.Premium?.End);
        return Pay(PresentList.Premium, index, "present");
    }

    public Reply OpenByAd(int index)
    {
        Refusal.Unless(index is StoreAd or LobbyAd);
        return Pay(PresentList.Ads, index, "presentbyads");
    }

    /// <summary>Uses up the constellation's ad present, whose only prize is the refresh, and returns the next.</summary>
    public Present SpendRefreshAd(int index)
    {
        Refusal.Unless(index == RefreshAd);
        return Replace(PresentList.Ads, Openable(PresentList.Ads, index));
    }

    private Reply Pay(PresentList list, int index, string member)
    {
        var present = Openable(list, index);
        var row = call.Tables.Present.Find(present.Id) ?? throw new Refusal();
        row.Prize.GiveTo(player);
        return new Reply { ["wealth"] = player.Wealth, [member] = Replace(list, present) };
    }

    private Present Openable(PresentList list, int index) =>
        player.Presents.Of(list).ElementAtOrDefault(index) is { } present && present.Open <= call.Now ? present : throw new Refusal();

    private Present Replace(PresentList list, Present old) => player.Presents.Of(list)[old.Index] = Deal(list, old.Index);

    private Present Deal(PresentList list, int index)
    {
        var heartsOnly = (list, index) is (PresentList.Ordinary, HeartsOnlyIndex);
        var row = Draw([.. call.Tables.Present.DrawableFor(list).Where(row => !heartsOnly || row.Prize is Prize.Hearts)]);
        return new Present(index, row.Id, Open: call.Now + row.WaitSeconds, Start: call.Now);
    }

    private PresentRow Draw(List<PresentRow> rows)
    {
        var ticket = call.Random.NextInt64(rows.Sum(row => (long)row.Weight));
        return rows.First(row => (ticket -= row.Weight) < 0);
    }
}
