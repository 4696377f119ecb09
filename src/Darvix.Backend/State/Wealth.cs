/*
 * Adds to and spends two balances, checking the balance before a spend changes it.
 */
namespace Darvix.Backend.State;

/// <summary>The two currencies. Neither goes below 0 or wraps around.</summary>
internal sealed class Wealth
{
    public int Gem { get; set; }

    public int Heart { get; set; }

    /// <summary>
    /// Summed as long and then clamped: 2147483647 plus 1 stays 2147483647, where int would wrap.
    /// </summary>
    public void AddGems(int amount) => Gem = int.CreateSaturating((long)Gem + amount);

    public void AddHearts(int amount) => Heart = int.CreateSaturating((long)Heart + amount);

    public void SpendGems(int cost)
    {
        Refusal.Unless(Gem >= cost, ErrorCode.NotEnoughGems);
        Gem -= cost;
    }

    public void SpendHearts(int cost)
    {
        Refusal.Unless(Heart >= cost, ErrorCode.NotEnoughHearts);
        Heart -= cost;
    }
}
