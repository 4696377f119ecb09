/*
 * Measures speed and memory, prints each figure beside its target and fails if one is missed. An
 * option narrows the run to one group; without one, the figures without a window, in the window
 * and while idle are taken in turn. Launch gives a started program its own home folder and virtual
 * display. The window group is this same command started again with --window, and its exit code
 * tells whether the targets hold.
 */
using System.Diagnostics;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Bench;

/// <summary>
/// Measures speed and memory against their targets. What needs a window runs in fresh processes, on a display of its own.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private const int Starts = 5;
    /// <summary>
    /// Milliseconds for the median start; the memory target below is in megabytes.
    /// </summary>
    private const double StartTarget = 500;
    private const double GameMemoryTarget = 250;

    /// <summary>Long enough for the battle's music to have been rendered and begun, and its waves to have come.</summary>
    private static readonly TimeSpan InBattle = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long the parent waits for the bench that it starts in a window.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    public string Usage => "bench [--window MAP] [--idle] [--memory] [--step] [--start]";

    public string Purpose =>
        "Prints each figure of speed and memory beside its target. --window takes only those of a window, on this display; --idle only the processor in screens that nobody touches; --memory only the game's own peak with sound; --step only the cost of a step in a crowd; --start only the time to the title's art.";

    public Verdict Run(Arguments arguments)
    {
        // The first option that matches decides, so --idle --memory measures only idleness.
        if (arguments.Text("window") is { } level)
        {
            return Report(WindowBench.Measure(level), "in the window");
        }

        if (arguments.Has("idle"))
        {
            return Report(IdleBench.Measure(), "while idle");
        }

        if (arguments.Has("step"))
        {
            return Report(CrowdBench.Measure(), "in the crowd");
        }

        if (arguments.Has("start"))
        {
            return Report([MeasureStart()], "at the start");
        }

        if (arguments.Has("memory"))
        {
            return Report([MeasureGameMemory()], "with sound");
        }

        // Read before anything is measured, since the measurements themselves raise the load.
        var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        Console.WriteLine($"{Environment.ProcessorCount} processors, with a load of {load} beforehand.\n{Figure.Heading}");
        // The arguments of Append are evaluated while the chain is built, so the map, the starts
        // and the memory are measured before Report prints its first line.
        var headless = Report(CrowdBench.Measure().Append(MapAllocation.Measure()).Append(MeasureStart()).Append(MeasureGameMemory()), "without a window");
        var windowed = MeasureInWindow(HeaviestMap.Find());
        var idle = Report(IdleBench.Measure(), "while idle");
        // All three groups have run by now; a miss in one does not keep the others from being
        // measured.
        return headless.Holds && windowed && idle.Holds ? new(true, "bench: every target holds") : new(false, "bench: a target is missed");
    }

    private static Verdict Report(IEnumerable<Figure> figures, string where)
    {
        var missed = 0;
        foreach (var figure in figures)
        {
            Console.WriteLine(figure);
            missed += figure.Holds ? 0 : 1;
        }

        // MeasureInWindow drops the line that ends in "missed in the window", so that wording must
        // change in both places together.
        return new(missed == 0, $"{missed} missed {where}");
    }

    /// <summary>From launching the program until its window shows the title's art as it looks when finished.</summary>
    internal static Figure MeasureStart()
    {
        var art = new TitleArt();
        var times = new Samples();
        for (var i = 0; i < Starts; i++)
        {
            Launch(ShippedGame.LaunchShipped, (program, display, clock) =>
            {
                program.WaitUntil(() => art.IsIn(display.Look()));
                // The clock started before the process, so the time includes launching it and the
                // last look at the display.
                times.Add(clock.Elapsed.TotalMilliseconds);
            });
        }

        return new("start to the title's art, median", times.Median, StartTarget, "ms", $"all there as finished; slowest of {Starts}: {times.Most:0} ms");
    }

    /// <summary>The game in a process of its own, a returning player in a battle, with sound on a stand-in for a sound card.</summary>
    internal static Figure MeasureGameMemory()
    {
        using var twin = GameDriver.AtLobby();
        var saved = new SavedGame(twin);
        // Each landmark is taken while the twin shows its screen, so these lines must follow the
        // path into the battle.
        var hub = Landmark.Tapped(twin, "btnInPersona");
        var star = new Landmark(twin, "star_01/button");
        twin.TapStar("star_01");
        Landmark[] toBattle = [hub, star, Landmark.Tapped(twin, "play"), new(twin, "taskbar/exit")];
        var peak = 0.0;
        ShippedPlay.Play(saved, (player, _) =>
        {
            player.Walk(toBattle);
            // A real wait, as the game runs in another process. The peak is read inside the
            // callback, while the program is still there.
            Thread.Sleep(InBattle);
            peak = player.Program.PeakMegabytes;
        }, new() { ["SDL_AUDIO_DRIVER"] = "dummy" });
        return new("game alone, peak memory with sound", peak, GameMemoryTarget, "MB", $"resident, lobby to {InBattle.TotalSeconds:0} s in a battle");
    }

    private static bool MeasureInWindow(string level)
    {
        var holds = false;
        Launch((home, display) => RealProgram.Launch(typeof(BenchCommand).Assembly, home, display, "bench", "--window", level), (program, _, _) =>
        {
            holds = program.WaitForExit(Patience) == 0;
            Console.WriteLine(
                string.Join('\n', program.Lines.Where(line => !line.EndsWith("missed in the window", StringComparison.Ordinal))));
        });
        return holds;
    }

    /// <summary>
    /// The display exists before the launch is described, and the clock starts before the program.
    /// Disposal runs backwards, program then display, and the folder goes last, even after a
    /// failure. What watch learns has to leave through captured variables, as it returns nothing.
    /// </summary>
    private static void Launch(Func<string, VirtualDisplay, ProcessStartInfo> start, Action<RealProgram, VirtualDisplay, Stopwatch> watch)
    {
        var home = Directory.CreateTempSubdirectory("darvix-bench-");
        try
        {
            using var display = new VirtualDisplay();
            var launch = start(home.FullName, display);
            var clock = Stopwatch.StartNew();
            using var program = new RealProgram(launch);
            watch(program, display, clock);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
