using Darvix.Dev.Commands;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Kills;

/// <summary>One data folder, on which the real game is started, played and killed again and again.</summary>
internal sealed class KillRun : IDisposable
{
    /// <summary>The share of kills that strike before the lobby: in the start, the recovery of the database, or the login.</summary>
    private const double EarlyShare = 0.2;

    /// <summary>The share of kills that strike under the result of a battle that the squad has fought on its own.</summary>
    private const double ResultShare = 0.2;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan LongestAfterClick = TimeSpan.FromSeconds(0.25);

    /// <summary>Past the second after which OK appears, which nobody presses.</summary>
    private static readonly TimeSpan LongestUnderResult = TimeSpan.FromSeconds(1.5);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly Errand errand;
    private readonly Random random;

    public KillRun(Errand errand, int seed)
    {
        this.errand = errand;
        random = new Random(seed);
        errand.Start.CopyTo(home.FullName);
    }

    public int Acknowledged { get; private set; }

    /// <summary>Actions that were stored, but whose answer the kill kept from being seen.</summary>
    public int Unacknowledged { get; private set; }

    /// <summary>The acknowledged actions that were wins, which a result announced.</summary>
    public int Wins { get; private set; }

    /// <returns>When it was killed.</returns>
    public string PlayAndKill()
    {
        var chance = random.NextDouble();
        return chance < EarlyShare ? KillAfterClicks([], LongestStart)
            : chance < EarlyShare + ResultShare ? KillUnderResult()
            : KillAfterClicks(errand.Road[..(1 + random.Next(errand.Road.Length))], LongestAfterClick);
    }

    public void ReachLobby() => Play((player, _) => player.WaitFor(errand.Road[0]));

    public void Dispose() => home.Delete(recursive: true);

    private string KillAfterClicks(Landmark[] seen, TimeSpan longest)
    {
        var before = errand.Start.PlayerIn(home.FullName);
        var delay = random.NextDouble() * longest;
        Play((player, display) =>
        {
            if (seen is [.., var last])
            {
                player.Walk(seen);
                display.Click(last.Place);
            }

            Thread.Sleep(delay);
        });

        Count(before.Wealth, seen);
        return $"{delay.TotalMilliseconds:0} ms after {(seen is [] ? "the start" : $"a click on {seen[^1]}")}";
    }

    /// <summary>Walks the whole road, leaves the squad to fight, and kills the game while the result is up.</summary>
    private string KillUnderResult()
    {
        var before = errand.Start.PlayerIn(home.FullName);
        var delay = random.NextDouble() * LongestUnderResult;
        Landmark? result = null;
        Play((player, _) =>
        {
            player.Walk(errand.Road);
            result = player.WaitForAny(errand.Won, errand.Lost);
            Thread.Sleep(delay);
        });

        Count(before.Wealth, errand.Road);
        if (result == errand.Won)
        {
            errand.AuditWin(before, errand.Start.PlayerIn(home.FullName));
            (Acknowledged, Wins) = (Acknowledged + 1, Wins + 1);

            // The road knows the star as open, and the next win is to be a first clear again, whose token shows that it was kept.
            errand.Start.Change(home.FullName, errand.Reopen);
        }

        return $"{delay.TotalMilliseconds:0} ms after the result of a {(result == errand.Won ? "win" : "loss")} was seen";
    }

    private void Count(Backend.State.Wealth before, Landmark[] seen)
    {
        Unacknowledged += errand.Audit(before, errand.Start.PlayerIn(home.FullName).Wealth, seen);
        Acknowledged += seen.Count(step => step == errand.Bought || step == errand.InBattle);
    }

    private void Play(Action<RealPlayer, VirtualDisplay> play)
    {
        using (var display = new VirtualDisplay(small: true))
        using (var player = new RealPlayer(display, home.FullName))
        {
            play(player, display);
        }

        var log = home.GetFiles("log.txt").SelectMany(file => File.ReadLines(file.FullName));
        if (log.FirstOrDefault(line => line.Contains(" error: ") || line.Contains(" warning: ")) is { } complaint)
        {
            throw new DevException($"The game complained: {complaint}");
        }
    }
}
