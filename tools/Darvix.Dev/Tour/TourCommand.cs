/*
 * Runs the chosen tour legs in one language, gathers their pictures and flaws in a shared album,
 * prints the flaws and passes only if there are none.
 */
using Darvix.Dev.Commands;

namespace Darvix.Dev.Tour;

/// <summary>Walks every <see cref="TourLeg"/>.</summary>
public sealed class TourCommand : ICommand
{
    private static readonly string[] Languages = ["English", "Korean", "Japanese"];

    public string Usage => "tour FOLDER [--language NAME] [--leg NAME]";

    public string Purpose => "Plays the game by taps, saves a picture of each window and reports its flaws.";

    public Verdict Run(Arguments arguments)
    {
        // Without the option all three languages come back, and the first, English, is used.
        var language = Choose(Languages, name => name, arguments.Text("language"))[0];
        var legs = Choose([.. Discover.All<TourLeg>()], leg => leg.Name, arguments.Text("leg"));
        var album = new TourAlbum(Directory.CreateDirectory(arguments[0]).FullName);
        foreach (var leg in legs)
        {
            try
            {
                // A stuck leg costs only its own remaining visits: the failure becomes a flaw and
                // the next leg starts its own game.
                leg.Run(album, language);
            }
            catch (DevException stuck)
            {
                album.Flaws.Add($"The leg {leg.Name} ends early. {stuck.Message}");
            }
        }

        // A single leg leaves the windows of other legs unvisited, so this check makes sense only
        // for a full tour.
        if (arguments.Text("leg") is null)
        {
            album.Flaws.AddRange(album.Unvisited.Select(window => $"No leg visits {window}."));
        }

        album.Flaws.ForEach(Console.WriteLine);
        return new(album.Flaws.Count == 0, $"tour: {album.Pictures.Count} pictures in {language}, {album.Flaws.Count} flaws");
    }

    /// <summary>The choice of that name, or all of them for none.</summary>
    private static T[] Choose<T>(T[] choices, Func<T, string> nameOf, string? name)
    {
        // A null name makes the comparison null, which counts as a match; otherwise case is
        // ignored, so "store" finds StoreLeg by its name "Store".
        var chosen = Array.FindAll(choices, choice => name?.Equals(nameOf(choice), StringComparison.OrdinalIgnoreCase) ?? true);
        return chosen is [] ? throw new DevException($"expected one of {string.Join(", ", choices.Select(nameOf))}") : chosen;
    }
}
