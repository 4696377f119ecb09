using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Darvix.Desktop.Window;
using Darvix.Dev.Commands;

namespace Darvix.Dev.RealWindow;

/// <summary>One of our programs in a process of its own, with a data folder and perhaps a display.</summary>
public sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly ConcurrentQueue<string> lines = new();
    private readonly Process process;
    private readonly string? logFile;
    private readonly VirtualDisplay? display;

    public RealProgram(Assembly program, string dataFolder, VirtualDisplay? display, params string[] arguments)
        : this(Launch(program, dataFolder, display, arguments), display)
    {
    }

    /// <param name="display">Where it plays, whose picture a failed wait keeps.</param>
    public RealProgram(ProcessStartInfo launch, VirtualDisplay? display = null)
    {
        this.display = display;
        logFile = launch.Environment["DARVIX_HOME"] is { } home ? Path.Join(home, "log.txt") : null;
        process = Process.Start(launch)!;
        process.OutputDataReceived += Add;
        process.ErrorDataReceived += Add;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>All that it has printed so far.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>The processor time that all its threads have taken so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>How a program is started, for a caller who has something to change.</summary>
    public static ProcessStartInfo Launch(Assembly program, string dataFolder, VirtualDisplay? display, params string[] arguments) =>
        Launch(["dotnet", program.Location], dataFolder, display, arguments);

    /// <summary>How a program is started by its command: its file, and what comes before the arguments.</summary>
    public static ProcessStartInfo Launch(string[] command, string dataFolder, VirtualDisplay? display, params string[] arguments) =>
        new(command[0], [.. command[1..], .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DARVIX_HOME"] = dataFolder,
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = display?.SessionFolder,
                ["LANG"] = "en_US.UTF-8",
                [RefusalBox.QuietVariable] = "1",
            },
        };

    /// <summary>The most memory that it has held resident so far, in megabytes.</summary>
    public double PeakMegabytes => Status($"/proc/{process.Id}/status", "VmHWM:") / 1024;

    /// <summary>How often its main thread has slept and been woken so far: each wait for a timer, a lock or the display counts.</summary>
    public double MainThreadWakeUps => Status($"/proc/{process.Id}/task/{process.Id}/status", "voluntary_ctxt_switches:");

    public int WaitForExit(TimeSpan? patience = null)
    {
        WaitUntil(() => process.HasExited, patience: patience);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Polls in real time, with patience enough for a very busy machine. A failure keeps the display's picture and the log, which
    /// go with the data folder, and says where.
    /// </summary>
    /// <param name="every">The pause between two looks: a few milliseconds, for what is timed, by default.</param>
    public void WaitUntil(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", TimeSpan? patience = null, TimeSpan? every = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(every ?? Poll))
        {
            if (process.HasExited && !condition())
            {
                // The last lines may still be on their way.
                process.WaitForExit();
                throw new DevException($"It ended with {process.ExitCode} after {clock.Elapsed.TotalSeconds:0} s, before {what}. {Said()}");
            }

            if (clock.Elapsed > (patience ?? Patience))
            {
                throw new DevException($"Waited {clock.Elapsed.TotalSeconds:0} s in vain for {what}. {Said()}");
            }
        }
    }

    /// <summary>Kills it without warning.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// Its last lines and the end of its log, without the sound library's complaints on a machine with no sound card, and where all
    /// of them and the picture are kept.
    /// </summary>
    private string Said()
    {
        var printed = lines.Where(line => !line.StartsWith("ALSA lib", StringComparison.Ordinal)).TakeLast(10).ToList();
        var logged = File.Exists(logFile) ? File.ReadLines(logFile).TakeLast(10).ToList() : [];
        return (printed is [] ? "It printed nothing of its own. " : $"It printed: {string.Join(" | ", printed)}. ")
            + (logFile is null ? "" : logged is [] ? "Its log is empty. " : $"The end of its log: {string.Join(" | ", logged)}. ")
            + Keep();
    }

    /// <summary>Copies what it printed, its log and the display's picture into a folder of their own, which outlives the test.</summary>
    private string Keep()
    {
        var folder = Directory.CreateTempSubdirectory("darvix-failed-").FullName;
        var kept = new List<string> { Path.Join(folder, "printed.txt") };
        File.WriteAllLines(kept[0], lines);
        if (File.Exists(logFile))
        {
            kept.Add(Path.Join(folder, "log.txt"));
            File.Copy(logFile, kept[^1]);
        }

        if (display is not null)
        {
            kept.Add(Path.Join(folder, "display.png"));
            display.Save(kept[^1]);
        }

        return $"Kept: {string.Join(", ", kept)}";
    }

    private static double Status(string file, string field) => File.ReadLines(file)
        .Where(line => line.StartsWith(field, StringComparison.Ordinal))
        .Select(line => double.Parse(line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .Single();

    private void Add(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is { } text)
        {
            lines.Enqueue(text);
        }
    }
}
