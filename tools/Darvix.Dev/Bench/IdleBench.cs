using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Bench;

/// <summary>
/// What the real game costs the processor while nobody touches it: in front, behind another window that has the focus, and
/// covered by one; and how often its main thread wakes on a still screen.
/// </summary>
public static class IdleBench
{
    private const double Target = 50;
    private const double WakeUpTarget = 200;
    private const double MeasuredSeconds = 20;

    /// <summary>Behind another window, the game may cost at most this share of what it costs in front.</summary>
    private const double BehindShare = 1.0 / 3;

    // The preloader and the first rasterising of each picture run on other threads after a screen appears.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    public static IEnumerable<Figure> Measure()
    {
        var art = new TitleArt();
        var figures = new List<Figure>();
        ShippedPlay.Play(saved: null, (player, display) =>
        {
            player.Program.WaitUntil(() => art.IsIn(display.Look()));
            var (title, wakeUps) = InFrontAndBehind("title", player, display);
            figures.AddRange(title);
            figures.Add(new("main thread's wake-ups, title", wakeUps, WakeUpTarget, "/s", "in front; its island drifts"));
        });

        // Rehearsed without a window: where the buttons are and how each screen looks when it is there.
        using var twin = GameDriver.AtLobby();
        var start = new SavedGame(twin);
        var options = Landmark.Tapped(twin, "btnConfig");
        Landmark[] toOptions = [options, new(twin, "bgm")];
        twin.Back();
        var galaxy = Landmark.Tapped(twin, "btnInPersona");
        Landmark[] toGalaxy = [galaxy, new(twin, "star_01/button")];
        ShippedPlay.Play(start, (player, display) =>
        {
            player.WaitFor(options);
            var (lobby, _) = InFrontAndBehind("lobby", player, display);
            figures.AddRange(lobby);
            using (new CoverWindow(display, corner: false))
            {
                figures.Add(Figure("lobby, covered", Load(player).Processor, lobby[0].Value * BehindShare, "a third of the lobby in front"));
            }

            player.Walk(toOptions);
            var popup = Load(player);
            display.Do("key Escape");
            player.Walk(toGalaxy);
            figures.Add(Figure("galaxy", Load(player).Processor, Target));
            figures.Add(Figure("options popup", popup.Processor, Target));
            figures.Add(new("main thread's wake-ups, options popup", popup.WakeUps, WakeUpTarget, "/s", "in front; a still screen"));
        });
        return figures;
    }

    /// <returns>What it costs in front and behind, and how often the main thread wakes in front.</returns>
    private static (Figure[] Figures, double WakeUps) InFrontAndBehind(string place, RealPlayer player, VirtualDisplay display)
    {
        display.FocusGame();
        var inFront = Load(player);
        using var corner = new CoverWindow(display, corner: true);
        var behind = Load(player);
        Figure[] figures =
        [
            Figure(place, inFront.Processor, Target),
            Figure($"{place}, behind a window", behind.Processor, inFront.Processor * BehindShare, $"a third of the {place} in front"),
        ];
        return (figures, inFront.WakeUps);
    }

    /// <summary>The share of one processor that the game's process takes, after it has settled; and its main thread's wake-ups a second.</summary>
    private static (double Processor, double WakeUps) Load(RealPlayer player)
    {
        Thread.Sleep(Settling);
        var (processor, wakeUps) = (player.Program.ProcessorTime, player.Program.MainThreadWakeUps);
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        return (
            (player.Program.ProcessorTime - processor).TotalSeconds / MeasuredSeconds * 100,
            (player.Program.MainThreadWakeUps - wakeUps) / MeasuredSeconds);
    }

    private static Figure Figure(string place, double load, double target, string? against = null) =>
        new($"processor, idle, {place}", load, target, "%", $"of one core, over {MeasuredSeconds:0} s{(against is null ? "" : $"; {against}")}");
}
