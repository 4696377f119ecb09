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

    private readonly ConcurrentQueue<string> lines = new();
    private readonly Process process;
    private readonly string? logFile;

    public RealProgram(Assembly program, string dataFolder, VirtualDisplay? display, params string[] arguments)
        : this(Launch(program, dataFolder, display, arguments))
    {
    }

    public RealProgram(ProcessStartInfo launch)
    {
        logFile = launch.Environment["DARVIX_HOME"] is { } home ? Path.Join(home, "log.txt") : null;
        process = Process.Start(launch)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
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
                ["LANG"] = "en_US.UTF-8",
                [RefusalBox.QuietVariable] = "1",
            },
        };

    /// <summary>The most memory that it has held resident so far, in megabytes.</summary>
    public double PeakMegabytes => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024)
        .Single();

    public int WaitForExit(TimeSpan? patience = null)
    {
        WaitUntil(() => process.HasExited, patience: patience);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Polls in real time, with patience enough for a very busy machine.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", TimeSpan? patience = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (clock.Elapsed > (patience ?? Patience) || (process.HasExited && !condition()))
            {
                throw new DevException($"Waited in vain for {what}. {Said()}");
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

    /// <summary>Its last lines and the end of its log, without the sound library's complaints on a machine with no sound card.</summary>
    private string Said()
    {
        var printed = lines.Where(line => !line.StartsWith("ALSA lib", StringComparison.Ordinal)).TakeLast(10);
        var logged = File.Exists(logFile) ? File.ReadLines(logFile).TakeLast(10) : [];
        return $"Its last lines: {string.Join(" | ", printed)}. The end of its log: {string.Join(" | ", logged)}";
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is { } text)
        {
            lines.Enqueue(text);
        }
    }
}
