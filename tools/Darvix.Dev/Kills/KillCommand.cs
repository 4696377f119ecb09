/*
 * Turns a number of kills into parallel runs and their summed counts. Play rehearses one Errand,
 * which the tasks share, then gives each chunk of kills to a KillRun of its own and adds up the
 * results once they have ended. A loss surfaces as an exception, so Run has only a pass to report.
 */
using Darvix.Dev.Commands;

namespace Darvix.Dev.Kills;

/// <summary>Shows that the real game survives being killed. A long run is shared among data folders that are played side by side.</summary>
public sealed class KillCommand : ICommand
{
    private const int DefaultTimes = 100;
    private const int KillsForAFolder = 20;

    public string Usage => "kill [--times N] [--seed N]";

    public string Purpose =>
        "Kills the real game at random moments of play, some under a battle's result. It must start again with every action that it acknowledged.";

    public Verdict Run(Arguments arguments)
    {
        var tally = Play(arguments.Number("times", DefaultTimes), arguments.Number("seed", 1));
        return new(
            true,
            $"kill: started again after {tally.Kills} kills, with all {tally.Acknowledged} acknowledged actions kept "
            + $"({tally.Wins} of them wins that a result had announced) and {tally.Unacknowledged} more stored whole");
    }

    /// <exception cref="DevException">An acknowledged action was lost, or one was stored by half.</exception>
    public KillTally Play(int times, int seed)
    {
        if (times < 1)
        {
            throw new DevException("It takes at least one kill.");
        }

        var errand = new Errand();
        // The seed times the number of kills, plus the chunk's first kill: 45 kills with seed 1
        // make chunks from 1, 21 and 41, seeded 46, 66 and 86.
        var shares = Enumerable.Range(1, times).Chunk(KillsForAFolder)
            .Select(kills => Task.Run(() => Kill(errand, kills, (seed * times) + kills[0])));
        var runs = Task.WhenAll(shares).GetAwaiter().GetResult();
        return new(times, runs.Sum(run => run.Acknowledged), runs.Sum(run => run.Unacknowledged), runs.Sum(run => run.Wins));
    }

    private static (int Acknowledged, int Unacknowledged, int Wins) Kill(Errand errand, int[] kills, int seed)
    {
        using var run = new KillRun(errand, seed);
        foreach (var number in kills)
        {
            Console.WriteLine($"{number,3}: killed {run.PlayAndKill()}");
        }

        // The next round's start proves recovery from a kill, so the last one needs this extra
        // start.
        run.ReachLobby();
        return (run.Acknowledged, run.Unacknowledged, run.Wins);
    }
}
