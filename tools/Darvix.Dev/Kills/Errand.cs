using Darvix.Backend.State;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;
using Vantrel.Application;

namespace Darvix.Dev.Kills;

/// <summary>A round of play whose actions can be counted afterwards from the player's wealth: hearts bought, then a battle begun.</summary>
internal sealed class Errand
{
    private const int Purchases = 4;
    private const int Gems = 5000;

    private readonly Vantrel.Store.Description offer;
    private readonly int battleCost;

    /// <summary>Rehearses it without a window.</summary>
    public Errand()
    {
        using var twin = GameDriver.AtLobby(gems: Gems);
        Start = new SavedGame(twin);
        twin.WaitForLobby();
        offer = Instance.storeManager.Heart.Values.First();
        battleCost = Instance.galaxyManager.Number("playHeart") ?? 0;

        Landmark Tap(string path) => Landmark.Tapped(twin, path);
        Landmark[] toOffer = [Tap("btnStore"), Tap("btnHeart")];
        Landmark[] purchase = [Tap($"Heart_{offer.Cost:00000}/buy"), Tap("yes"), Bought = Tap("UIWindowGameBuyItem/ok")];
        Landmark[] toBattle = [Tap("UIWindowGameStore/back"), Tap("btnInPersona"), Tap("star_01/button"), Tap("play")];
        InBattle = new Landmark(twin, "taskbar/exit");

        Road = [.. toOffer, .. Enumerable.Repeat(purchase, Purchases).SelectMany(steps => steps), .. toBattle, InBattle];
    }

    public SavedGame Start { get; }

    /// <summary>From the lobby on; a click on each leads to the next.</summary>
    public Landmark[] Road { get; }

    /// <summary>How the game acknowledges a purchase.</summary>
    public Landmark Bought { get; }

    /// <summary>How the game acknowledges that a battle is paid for.</summary>
    public Landmark InBattle { get; }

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
}
