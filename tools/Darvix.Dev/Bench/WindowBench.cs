/*
 * Measures the game in a real window in two parts that share one driver, window and audio output.
 * Journey walks from the launcher through lobby, popup and galaxy into one battle, collecting a
 * cost for every frame through WatchFrame. Marathon then relaunches the game and fights the same
 * level repeatedly, to compare memory early and late and to time backend calls. Both replace the
 * driver's Route and Advance, so Marathon must come second.
 */
using System.Diagnostics;
using Darvix.App;
using Darvix.Desktop.Audio;
using Darvix.Desktop.Window;
using Darvix.Dev.Battles;
using Darvix.Dev.Driver;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Platform.Online;
using Darvix.Screens.Modes;
using Darvix.UI;
using Darvix.World;
using Vantrel.Application;
using static SDL.SDL3;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Dev.Bench;

/// <summary>Plays from a cold start to the end of a battle in the real window, then fifty battles more. Needs a fresh process.</summary>
public sealed class WindowBench : IDisposable
{
    private const double FrameTarget = 16.7;
    private const double LongestFrameTarget = 50;
    private const double AllocationTarget = 1;
    private const double GrowthTarget = 5;
    private const double BackendTarget = 5;
    private const double WatchedSeconds = 4;
    private const int SettledBattles = 5;
    private const int Battles = 50;
    private const int StepsPerMarathonFrame = 120;
    private const double Kilo = 1024;

    private readonly BenchWindow window = new();
    private readonly AudioOutput? audio = OpenDummyAudio();
    private readonly GameDriver game = GameDriver.AtLauncher();
    /// <summary>
    /// Clearing keeps the capacity, so up to 32,768 frames of one watch are noted without the list
    /// growing in between.
    /// </summary>
    private readonly List<FrameCost> frames = new(capacity: 1 << 15);
    /// <summary>
    /// While this is null, frames follow one another without waiting.
    /// </summary>
    private FramePacer? pacer;
    /// <summary>
    /// Spans the whole journey: Watch clears the frames but not this.
    /// </summary>
    private (double Milliseconds, Scene Scene) longest;

    public static IEnumerable<Figure> Measure(string level)
    {
        using var bench = new WindowBench();
        // Journey runs in full when called, but Marathon is an iterator and starts only once
        // Journey's figures have been consumed.
        foreach (var figure in bench.Journey(level).Concat(bench.Marathon(level)))
        {
            yield return figure;
        }
    }

    public void Dispose()
    {
        // The reverse of the order in which the fields are created: the game goes before the
        // output that plays its mixer.
        game.Dispose();
        audio?.Dispose();
        window.Dispose();
    }

    /// <summary>A stand-in for a sound card that takes the mix as fast as one would; a mixer that nobody plays keeps every sound.</summary>
    private static AudioOutput? OpenDummyAudio()
    {
        // The hint must be set before the output opens, since SDL picks its driver then.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        return AudioOutput.TryOpen();
    }

    private static double SettledMemory()
    {
        // Collecting and compacting first leaves mostly what is still held, so two readings can be
        // compared.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / Kilo / Kilo;
    }

    private IEnumerable<Figure> Journey(string level)
    {
        // As in the real program: sounds are played on a device, the backend has its own thread, and background work gets real time.
        (game.Mixer, game.Route, game.Advance, pacer) = (audio?.Mixer, _ => new WorkerTransport(), WatchFrame, new FramePacer());
        game.AsReturningPlayer().Restart().Step();
        Preloader.Start(typeof(Game).Assembly, typeof(Widget).Assembly);
        game.WaitForLobby().Wait(1);
        var lobby = Watch(() => game.Wait(WatchedSeconds));
        // The tap is inside the watch, so the frames in which the popup opens count too.
        var popup = Watch(() => game.Tap("btnConfig").Wait(WatchedSeconds));
        game.Back().ToHub();
        var galaxy = Watch(() => game.Wait(WatchedSeconds));
        EnterBattle(level);

        // From here the battle is no longer held to real time. Frame times stay comparable,
        // because the pacer's wait comes before the stopwatch starts.
        pacer = null;
        var battle = Watch(() => game.FightBattle());
        // These frames are not in the battle's list, which is already copied, but they can still
        // set the longest frame.
        game.Wait(WatchedSeconds);
        return
        [
            FrameFigure("lobby", lobby),
            FrameFigure("galaxy", galaxy),
            FrameFigure("blurred popup", popup),
            FrameFigure($"battle {level}", battle),
            new("allocation a frame in that battle, mean", battle.Average(frame => frame.Bytes) / Kilo, AllocationTarget, "KB"),
            new("longest frame, title to end of battle", longest.Milliseconds, LongestFrameTarget, "ms", $"on the screen {longest.Scene}"),
        ];
    }

    private IEnumerable<Figure> Marathon(string level)
    {
        var calls = new Samples();
        game.Route = transport => new TimedTransport(transport, calls);
        game.Advance = stage =>
        {
            // Only steps 0, 120, 240 and so on are drawn. Frame steps the stage itself, so either
            // branch advances it exactly once.
            if (stage.StepCount % StepsPerMarathonFrame == 0)
            {
                window.Frame(stage);
            }
            else
            {
                stage.Step();
            }
        };
        game.Relaunch(player => player.Wealth.Heart = Battles).WaitForLobby();

        var settled = 0.0;
        for (var fought = 1; fought <= Battles; fought++)
        {
            EnterBattle(level);
            game.FightBattle().LeaveResult();
            // Taken once, after the fifth battle; later rounds carry it along. Earlier battles may
            // still fill caches, which would pass for growth.
            settled = fought == SettledBattles ? SettledMemory() : settled;
        }

        // Only the growth: the bench's own process holds a compiler and what it measures with, which the game as it ships does not.
        var last = SettledMemory();
        // Going from 200 to 206 MB gives 3 %, within the target of 5.
        yield return new(
            $"growth from battle {SettledBattles} to {Battles}", ((last / settled) - 1) * 100, GrowthTarget, "%",
            $"{settled:0} to {last:0} MB");
        yield return new("backend action, durable, median", calls.Median, BackendTarget, "ms", $"{calls.Count} actions");
    }

    /// <summary>Enters the first star, whose map is exchanged behind the wait window.</summary>
    private void EnterBattle(string level)
    {
        game.ToHub().TapStar("star_01").WaitFor<UIWindowWait>();
        Instance.worldManager.Deserialize(WorldManager.WorldSerializeInfo.Parse(File.ReadAllText(Battle.FileOf(level))), isSkyOn: true);
        game.WaitFor<ReadyWindow>();
        game.Wait(1).StartBattle();
    }

    private void WatchFrame(Stage stage)
    {
        pacer?.WaitForSteps();
        var frame = window.Frame(stage);
        frames.Add(frame);
        // Frames without a scene or behind the wait window still join the list, but cannot become
        // the longest.
        if (game.CurrentScene != Scene.None && frame.Milliseconds > longest.Milliseconds && game.Shown<UIWindowWait>() is null)
        {
            longest = (frame.Milliseconds, game.CurrentScene);
        }
    }

    /// <summary>
    /// Returns a copy, because the next watch clears the shared list.
    /// </summary>
    private List<FrameCost> Watch(Action play)
    {
        frames.Clear();
        play();
        return [.. frames];
    }

    private Figure FrameFigure(string place, List<FrameCost> watched)
    {
        var times = new Samples();
        watched.ForEach(frame => times.Add(frame.Milliseconds));
        var triangles = (int)watched.Average(frame => frame.Triangles);
        var remark = $"median {times.Median:0.0} ms; {triangles} triangles, {window.TimeBareBatch(triangles):0.0} ms as a bare batch";
        // Of 50 frames this takes the 48th fastest, so two may be slower without moving the
        // figure.
        return new($"frame, {place}, 95 %", times.Within(0.95), FrameTarget, "ms", remark);
    }
}
