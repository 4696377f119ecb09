/*
 * Builds the game that a random run begins in and returns its driver. The seed's remainder chooses
 * the editor, the launcher or a player with progress, while the details are drawn from the
 * generator passed in. Adding or reordering a draw therefore changes the start that the same seed
 * and generator give.
 */
using Darvix.Backend.State;
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Engine.Content;
using Darvix.Foundation;
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Dev.Monkey;

/// <summary>The players that romps begin with. Random taps alone would seldom get as far as the veteran has.</summary>
internal static class Starts
{
    private static readonly string[] Languages = ["English", "Korean", "Japanese"];

    public static GameDriver For(int seed, Random random)
    {
        var language = random.Among(Languages);
        // Seed 10 opens the editor, 11 the launcher, and 12, 13 and 14 a veteran. A negative
        // remainder falls to the veteran too.
        return (seed % 5) switch
        {
            0 => Designer(language, seed, random),
            1 => GameDriver.AtLauncher(language, seed),
            _ => Veteran(language, seed, random),
        };
    }

    /// <summary>The editor, with some shipped maps saved under names that can be test-played.</summary>
    private static GameDriver Designer(string language, int seed, Random random)
    {
        var game = GameDriver.AtEditor(language, seed: seed);
        FileHelper.CreateDirectoryInDocuments("Map");
        // GetItems may draw the same map twice, and both copies go to one file name, so fewer than
        // four files may result.
        foreach (var map in random.GetItems<string>([.. Resources.List("Map", ".json")], 4))
        {
            FileHelper.writeStringToDocumentsFile($"{Resources.FindText(map)}", $"Map/game_{Path.GetFileName(map)}.json");
        }

        return game;
    }

    public static GameDriver Veteran(string language, int seed, Random random)
    {
        var game = GameDriver.AtTitle(language: language, profile: random.OneIn(2) ? "Mina" : null, guides: random.OneIn(2), seed: seed);
        var stars = Instance.galaxyManager.galaxy.Values
            .Where(star => star.starID != StarRow.RefreshStar)
            .Select(star => new ClearedStar(star.id, GalaxyStars.StageOf(star) is null ? StarState.Claimed : StarState.Won))
            .ToList();
        int[] items = [.. game.User.getCostume.getInventory.Keys.Where(_ => random.OneIn(2))];
        // Maps without a message give null, which OfType drops. Several maps may share a message,
        // hence the Distinct before Hold.
        int[] messages = [.. Instance.galaxyManager.stage.Values.Select(stage => MessageOf(stage.starMapDescription)).OfType<int>()];
        return game.Relaunch(player =>
        {
            (player.Wealth.Heart, player.Wealth.Gem) = (random.Among([0, 20, 500, 5000]), random.Among([0, 30, 5000]));
            // Next leaves out its upper bound: with 10 stars the slice keeps the first 0 to 9, so
            // only the other branch gives all of them.
            player.Galaxy.ClearStars = random.OneIn(3) ? stars : stars[..random.Next(stars.Count)];
            player.Wardrobe.Items.AddRange(items.Select(id => new OwnedItem { Id = id, Points = random.Among([1, 9, 10, 11, 20]) }));
            foreach (var message in messages.Distinct().Where(_ => random.OneIn(3)))
            {
                player.Hold(message, tokens: random.Among([0, 1, 40]));
            }
        });
    }

    private static int? MessageOf(int map) => Instance.descriptionManager.GetByID(map)?.intMessage;
}
