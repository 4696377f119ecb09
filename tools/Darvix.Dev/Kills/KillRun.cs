using Darvix.Dev.Commands;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Kills;

/// <summary>One data folder, on which the real game is started, played and killed again and again.</summary>
internal sealed class KillRun : IDisposable
{
    /// <summary>The share of kills that strike before the lobby: in the start, the recovery of the database, or the login.</summary>
    private const double EarlyShare = 0.2;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan LongestAfterClick = TimeSpan.FromSeconds(0.25);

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

    /// <returns>When it was killed.</returns>
    public string PlayAndKill()
    {
        var before = errand.Start.PlayerIn(home.FullName).Wealth;
        var seen = random.NextDouble() < EarlyShare ? [] : errand.Road[..(1 + random.Next(errand.Road.Length))];
        var delay = random.NextDouble() * (seen is [] ? LongestStart : LongestAfterClick);
        Play((player, display) =>
        {
            if (seen is [.., var last])
            {
                player.Walk(seen);
                display.Click(last.Place);
            }

            Thread.Sleep(delay);
        });

        Unacknowledged += errand.Audit(before, errand.Start.PlayerIn(home.FullName).Wealth, seen);
        Acknowledged += seen.Count(step => step == errand.Bought || step == errand.InBattle);
        return $"{delay.TotalMilliseconds:0} ms after {(seen is [] ? "the start" : $"a click on {seen[^1]}")}";
    }

    public void ReachLobby() => Play((player, _) => player.WaitFor(errand.Road[0]));

    public void Dispose() => home.Delete(recursive: true);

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
