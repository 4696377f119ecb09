using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Bench;

/// <summary>What the real game costs the processor while nobody touches it, in screens where little or nothing moves.</summary>
public static class IdleBench
{
    private const double Target = 50;
    private const double MeasuredSeconds = 20;

    // The preloader and the first rasterising of each picture run on other threads after a screen appears.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    public static IEnumerable<Figure> Measure()
    {
        // Rehearsed without a window: where the buttons are and how each screen looks when it is there.
        using var twin = GameDriver.AtLobby();
        var start = new SavedGame(twin);
        var options = Landmark.Tapped(twin, "btnConfig");
        Landmark[] toOptions = [options, new(twin, "bgm")];
        twin.Back();
        var galaxy = Landmark.Tapped(twin, "btnInPersona");
        Landmark[] toGalaxy = [galaxy, new(twin, "star_01/button")];

        var home = Directory.CreateTempSubdirectory("darvix-idle-");
        try
        {
            start.CopyTo(home.FullName);
            using var display = new VirtualDisplay();
            using var player = new RealPlayer(display, ShippedGame.LaunchShipped(home.FullName, display));
            player.WaitFor(options);
            var lobby = Load(player);
            player.Walk(toOptions);
            var popup = Load(player);
            display.Do("key Escape");
            player.Walk(toGalaxy);
            var hub = Load(player);
            return [Figure("lobby", lobby), Figure("galaxy", hub), Figure("options popup", popup)];
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>The share of one processor that the game's process takes, after it has settled.</summary>
    private static double Load(RealPlayer player)
    {
        Thread.Sleep(Settling);
        var before = player.Program.ProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        return (player.Program.ProcessorTime - before).TotalSeconds / MeasuredSeconds * 100;
    }

    private static Figure Figure(string place, double load) =>
        new($"processor, idle, {place}", load, Target, "%", $"of one core, over {MeasuredSeconds:0} s in a real window");
}
