using System.Diagnostics;
using Darvix.App;
using Darvix.Desktop.Audio;
using Darvix.Desktop.Rendering;
using Darvix.Desktop.Window;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Platform.Device;
using Darvix.Platform.Storage;

namespace Darvix.Desktop;

/// <summary>A stage in a real window, with its data folder, log and sound.</summary>
public sealed class DesktopHost : IDisposable
{
    private const string TitleArt = "Sprites/Art";

    private readonly Stack<IDisposable> parts = [];
    private readonly EventPump events;
    private readonly AudioOutput? audio;

    /// <exception cref="StartupException">The game cannot run here; what was opened is closed again.</exception>
    public DesktopHost(bool authoring = false)
    {
        try
        {
            (Stage, Window, Renderer, events, audio) = Open(authoring);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private (Stage, GameWindow, Renderer, EventPump, AudioOutput?) Open(bool authoring)
    {
        ReadTitleArt();
        Installation.CheckVitalFiles(Installation.ResourceFolder);
        var data = new DataFolder(DataFolder.DefaultRoot);
        Own(data.Claim());
        Own(new LogFile(data.PathOf("log.txt")));

        // Its files are checked before a window or sound is opened for nothing.
        var device = new SystemDevice(data, GameWindow.LanguageCode, GameWindow.OpenLink, GameWindow.AllowSleep);
        var window = Own(new GameWindow());
        var renderer = Own(new Renderer(window.Gl));
        var output = AudioOutput.TryOpen() is { } opened ? Own(opened) : null;
        var settings = new StageSettings(Installation.ResourceFolder, Random.Shared.Next(), TimeProvider.System) { Mixer = output?.Mixer };
        var stage = Own(WidgetRouter.AddTo(new Stage(settings), window));
        Own(Host.Start(data, device, authoring));
        var pump = new EventPump(window, stage);
        if (Picture.Load("AppIcon") is { } icon)
        {
            window.LoadIcon(stage, icon);
        }

        return (stage, window, renderer, pump, output);
    }

    public Stage Stage { get; }

    public GameWindow Window { get; }

    public Renderer Renderer { get; }

    /// <summary>Has the host dispose of something at exit, before all that it owned earlier.</summary>
    public T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }

    /// <summary>Plays until the game or the player quits.</summary>
    public void Run()
    {
        Frame(steps: 1);
        Preloader.Start(typeof(Game).Assembly, typeof(Widget).Assembly);
        var pacer = new FramePacer();
        while (!Stage.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(pacer.WaitForSteps());
            pacer.Presence = events.Presence;
            Stage.FrameTime = (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    /// <summary>Takes the events, runs that many steps and shows the result, if anyone can see it.</summary>
    public void Frame(int steps)
    {
        events.Pump();
        audio?.SetPaused(!events.Presence.PlaysOn());
        if (!events.Presence.PlaysOn())
        {
            return;
        }

        for (var i = 0; i < steps; i++)
        {
            Stage.Step();
        }

        if (!events.Presence.IsDrawn())
        {
            return;
        }

        if (events.TakeLostPicture())
        {
            Renderer.Invalidate();
        }

        // A frame that shows nothing new is not presented, so a still screen costs little more than its steps.
        if (Renderer.DrawToWindow(Window.Picture))
        {
            Window.Present();
        }
    }

    public void Dispose()
    {
        while (parts.TryPop(out var part))
        {
            part.Dispose();
        }
    }

    /// <summary>
    /// Reads the large pictures that the title is made of while the window opens, which is a fifth of a second that the first
    /// picture would otherwise wait for them and for the reader's own first start.
    /// </summary>
    private static void ReadTitleArt() => Task.Run(() =>
    {
        var folder = Installation.ResourceFolder;
        foreach (var file in Directory.EnumerateFiles(Path.Join(folder, TitleArt), "*" + Picture.Extension))
        {
            Resources.Find<Picture>(folder, $"{TitleArt}/{Path.GetFileNameWithoutExtension(file)}")?.Rasterise(1, 1);
        }
    });
}
