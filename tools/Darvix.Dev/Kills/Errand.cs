using Darvix.Backend.State;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;
using Darvix.Pieces;
using Vantrel.Application;

namespace Darvix.Dev.Kills;

/// <summary>
/// A round of play whose actions can be counted afterwards from the player's wealth and galaxy: hearts bought, then a battle begun
/// and perhaps won.
/// </summary>
internal sealed class Errand
{
    private const int Purchases = 4;
    private const int Gems = 5000;

    /// <summary>The star of the battle: the first whose squad wins without orders, in about a minute.</summary>
    private const string Star = "star_03";

    private readonly Vantrel.Store.Description offer;
    private readonly int battleCost;
    private readonly int star;

    /// <summary>Rehearses it without a window.</summary>
    public Errand()
    {
        using var twin = GameDriver.AtLobby(gems: Gems);
        var stars = Instance.galaxyManager.galaxy.Values.ToList();
        star = stars.First(row => row.name == Star).id;
        twin.WithCleared(stars.TakeWhile(row => row.id != star));
        Start = new SavedGame(twin);
        twin.WaitForLobby();
        offer = Instance.storeManager.Heart.Values.First();
        battleCost = Instance.galaxyManager.Number("playHeart") ?? 0;

        Landmark Tap(string path) => Landmark.Tapped(twin, path);
        Landmark[] toOffer = [Tap("btnStore"), Tap("btnHeart")];
        Landmark[] purchase = [Tap($"Heart_{offer.Cost:00000}/buy"), Tap("yes"), Bought = Tap("UIWindowGameBuyItem/ok")];
        Landmark[] toBattle = [Tap("UIWindowGameStore/back"), Tap("btnInPersona"), Tap($"{Star}/button"), Tap("play")];
        InBattle = new Landmark(twin, "taskbar/exit");
        Road = [.. toOffer, .. Enumerable.Repeat(purchase, Purchases).SelectMany(steps => steps), .. toBattle, InBattle];

        // Sooner than the squad would.
        Instance.worldManager.director.Cut();
        Won = new Landmark(twin, "emblem/victory/laurel");
        twin.Tap("ok").WaitForHub().TapStar(Star).StartBattle().WaitUntil(() => Squad.Any()).Wait(1);
        Squad.ToList().ForEach(unit => unit.comLife?.HP = 0);
        Lost = new Landmark(twin, "emblem/defeat");
    }

    public SavedGame Start { get; }

    /// <summary>From the lobby on; a click on each leads to the next.</summary>
    public Landmark[] Road { get; }

    /// <summary>How the game acknowledges a purchase.</summary>
    public Landmark Bought { get; }

    /// <summary>How the game acknowledges that a battle is paid for.</summary>
    public Landmark InBattle { get; }

    /// <summary>How the result announces a win, and with it the star's first clear and its token.</summary>
    public Landmark Won { get; }

    /// <summary>How the result tells of a loss.</summary>
    public Landmark Lost { get; }

    private static IEnumerable<Entity> Squad => Instance.worldManager.entities.getListUnits.Where(unit => unit.IsMine() && !unit.IsDead());

    /// <summary>How many of the actions that lie between two stored states have not been acknowledged on the road so far.</summary>
    /// <exception cref="DevException">One that has been is lost, or one is stored by half.</exception>
    public int Audit(Wealth before, Wealth after, Landmark[] seen)
    {
        var (purchases, oddGems) = Math.DivRem(before.Gem - after.Gem, (int)offer.Cost);
        var (battles, oddHearts) = Math.DivRem(before.Heart + (purchases * offer.Value) - after.Heart, battleCost);
        var (shownPurchases, shownBattles) = (seen.Count(step => step == Bought), seen.Count(step => step == InBattle));
        return (oddGems, oddHearts) == (0, 0) && purchases >= shownPurchases && battles >= shownBattles && battles <= 1
            ? purchases + battles - shownPurchases - shownBattles
            : throw new DevException($"After {shownPurchases} purchases and {shownBattles} battles, "
                + $"{before.Gem} gems and {before.Heart} hearts have become {after.Gem} and {after.Heart}.");
    }

    /// <summary>Makes the star wait for its first clear again.</summary>
    public void Reopen(Player player) => player.Galaxy.ClearStars.RemoveAll(cleared => cleared.Id == star);

    /// <exception cref="DevException">The win that a result announced is not stored whole: the star's clear and its one token.</exception>
    public void AuditWin(Player before, Player after)
    {
        var (tokens, tokensAfter) = (Tokens(before), Tokens(after));
        var isOpen = !after.Galaxy.IsCleared(star);
        if (isOpen || tokensAfter != tokens + 1)
        {
            throw new DevException($"A result announced the clear of {Star}, but then the star was {(isOpen ? "open" : "cleared")}, "
                + $"and {tokens} message tokens had become {tokensAfter}.");
        }

        static int Tokens(Player player) => player.MessageBox.Kinds.Sum(kind => kind.Value);
    }
}
