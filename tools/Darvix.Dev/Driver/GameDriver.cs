using System.Runtime.CompilerServices;
using Darvix.Desktop;
using Darvix.Dev.Commands;
using Darvix.Dev.Shots;
using Darvix.Engine.Audio;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Platform.Storage;
using Darvix.UI;

namespace Darvix.Dev.Driver;

/// <summary>Runs the game without a window, on a manual clock and a data folder of its own. The first fault fails the run.</summary>
public sealed partial class GameDriver : IDisposable
{
    private const double DefaultPatience = 20;

    private static readonly TimeSpan StepTime = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / Clock.StepsPerSecond) + 1);

    private readonly int seed;
    private readonly string resourceFolder;
    private readonly bool authoring;
    private Host host;

    private GameDriver(int seed, string? resourceFolder = null, bool authoring = false)
    {
        this.seed = seed;
        this.authoring = authoring;
        this.resourceFolder = resourceFolder ?? Installation.ResourceFolder;
        (Stage, host) = Open();
        UIToolkit.Connect();
    }

    public Stage Stage { get; private set; }

    public ManualClock WallClock { get; } = new();

    public VirtualDevice Device { get; } = new();

    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("darvix-").FullName);

    /// <summary>Runs before every step: where a bot acts.</summary>
    public Action? BeforeStep { get; set; }

    /// <summary>Takes the stage's step. Whoever watches the game in a window makes it a whole frame.</summary>
    public Action<Stage> Advance { get; set; } = stage => stage.Step();

    /// <summary>Where the sounds go from the next launch on.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>The faults that do not fail the run.</summary>
    public Predicate<string> Tolerates { get; set; } = _ => false;

    /// <summary>An empty stage with a host, on the game's resources or on another folder's.</summary>
    public static GameDriver Bare(int seed = 1, string? resourceFolder = null) => new(seed, resourceFolder);

    public GameDriver Step(long count = 1)
    {
        for (var i = 0L; i < count; i++)
        {
            BeforeStep?.Invoke();
            WallClock.Advance(StepTime);
            Advance(Stage);
            if (Stage.Faults.All is not [])
            {
                Judge([.. Stage.Faults.All]);
            }
        }

        return this;
    }

    public GameDriver Wait(double seconds) => Step(Clock.StepsIn(seconds));

    /// <summary>Steps until the condition holds; false when it has not after that many seconds of game time.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds = DefaultPatience)
    {
        for (var left = Clock.StepsIn(seconds); !condition(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public GameDriver WaitUntil(
        Func<bool> condition, double seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw new DevException($"Waited {seconds} s in vain for {what}");

    /// <summary>Saves what the screen shows as a PNG file.</summary>
    public GameDriver Shot(string file)
    {
        Photographer.Save(file, Photographer.Capture());
        return this;
    }

    public void Dispose()
    {
        Close();
        Directory.Delete(Data.Root, recursive: true);
    }

    private void Judge(List<string> faults)
    {
        Stage.Faults.Clear();
        faults.RemoveAll(Tolerates);
        if (faults is [var fault, ..])
        {
            throw new DevException($"At {Clock.Now:0.00} s: {fault}");
        }
    }

    private (Stage, Host) Open() =>
        (WidgetRouter.AddTo(new Stage(new(resourceFolder, seed, WallClock) { Mixer = Mixer })), Host.Start(Data, Device, authoring));

    private void Close()
    {
        host.Dispose();
        Stage.Dispose();
        backend?.Dispose();
    }
}
