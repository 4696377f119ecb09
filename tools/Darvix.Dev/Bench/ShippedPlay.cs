using Darvix.Dev.RealWindow;

namespace Darvix.Dev.Bench;

/// <summary>Someone at the game as it ships, on a display and in a data folder of its own, which go when they are done.</summary>
internal static class ShippedPlay
{
    /// <param name="saved">Where the game starts, or with none as it starts for a newcomer.</param>
    /// <param name="environment">What the game's environment has besides.</param>
    public static void Play(SavedGame? saved, Action<RealPlayer, VirtualDisplay> play, Dictionary<string, string>? environment = null)
    {
        var home = Directory.CreateTempSubdirectory("darvix-bench-");
        try
        {
            saved?.CopyTo(home.FullName);
            using var display = new VirtualDisplay();
            var launch = ShippedGame.LaunchShipped(home.FullName, display);
            foreach (var (name, value) in environment ?? [])
            {
                launch.Environment[name] = value;
            }

            using var player = new RealPlayer(display, launch);
            play(player, display);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
