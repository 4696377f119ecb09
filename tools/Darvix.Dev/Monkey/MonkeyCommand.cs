/*
 * Splits the requested minutes into romps of at most 20, and goes on to the next seed when one
 * throws. One Sightings is passed to each romp in turn, so the closing report covers the whole
 * command.
 */
using Darvix.Dev.Commands;

namespace Darvix.Dev.Monkey;

/// <summary>Plays one romp after another, each from a seed of its own, and tells how to replay those that fail.</summary>
public sealed class MonkeyCommand : ICommand
{
    private const double RompMinutes = 20;

    public string Usage => "monkey [--seed N] [--minutes M] [--shots FOLDER]";

    public string Purpose => "Plays the game and the editor at random for M minutes of game time, over a line that fails at random.";

    public Verdict Run(Arguments arguments)
    {
        var (seed, minutes) = (arguments.Number("seed", 1), arguments.Number("minutes", 60.0));
        var sightings = new Sightings();
        var failures = 0;
        // Fifty minutes from seed 1 become romps of 20, 20 and 10 minutes with seeds 1, 2 and 3.
        for (var left = minutes; left > 0; left -= RompMinutes, seed++)
        {
            using var romp = new Romp(seed, sightings);
            var length = Math.Min(left, RompMinutes);
            // Caught inside the romp's using scope, because the diary and the screenshot need the
            // game before it is disposed.
            try
            {
                romp.Play(TimeSpan.FromMinutes(length));
            }
            catch (Exception failure)
            {
                failures++;
                Console.WriteLine($"{romp.Diary}\n{(failure is DevException ? failure.Message : failure)}");
                Console.WriteLine(FormattableString.Invariant($"Replay: ./dev monkey --seed {seed} --minutes {length}\n"));
                if (arguments.Text("shots") is { } folder)
                {
                    romp.Game.Shot(Path.Join(folder, $"{seed}.png"));
                }
            }
        }

        Console.WriteLine(sightings);
        return new(failures == 0, FormattableString.Invariant($"{minutes} minutes of game time: {failures} of the romps failed."));
    }
}
