using Darvix.Foundation;

namespace Darvix.App;

/// <summary>The restart by which a new language or a new way of signing in takes effect.</summary>
internal static class DelayedRestart
{
    private const float Seconds = 1;

    /// <summary>Shows the wait window, and restarts the app a moment later.</summary>
    public static void Begin()
    {
        Instance.windowManager.Show(WINDOW_GAME_WAIT);
        Coroutiner.CallDelayed(Seconds, Instance.Restart);
    }
}
