/*
 * Drives a Campaign by enumerating it: each turn of the loop plays on until the next map is won,
 * so the rows appear during the run. A dead end throws out of the loop, which leaves the rows
 * printed so far but no verdict; the campaign is disposed either way.
 */
using Darvix.Dev.Commands;

namespace Darvix.Dev.Campaigns;

/// <summary>Plays the whole game, and prints a Markdown row for each map as soon as it is won.</summary>
public sealed class CampaignCommand : ICommand
{
    public string Usage => "campaign [--seed N]";

    public string Purpose => "A new player finishes the galaxy, every constellation and every trauma, by taps alone and without paying.";

    public Verdict Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        using var campaign = new Campaign(seed);
        Console.WriteLine(Conquest.Heading);
        List<Conquest> won = [];
        foreach (var conquest in campaign.Play())
        {
            won.Add(conquest);
            Console.WriteLine(conquest.Row($"{won.Count}/{campaign.MapCount}"));
        }

        Console.WriteLine();
        // Read while the campaign is still open. An accessory counts as held when its value is
        // above zero.
        var accessories = campaign.Game.User.getCostume.getInventory.Values;
        return new(
            won.Count == campaign.MapCount,
            $"campaign: seed {seed} won {won.Count} of {campaign.MapCount} maps in {won.Sum(map => map.Tries)} battles, "
            + $"waited {won.Sum(map => map.MinutesWaited):0} minutes for presents, "
            + $"and holds {accessories.Count(item => item.value > 0)} of {accessories.Count} accessories");
    }
}
