using Darvix.App;
using Darvix.Foundation;

namespace Darvix.Screens.Modes;

/// <summary>The way out of a battle world, which needs time to fall apart before the next map is loaded.</summary>
public static class BattleExit
{
    private const float ClosingSeconds = 3.5f;

    public static void Close(Coroutiner.Delegate then, float seconds = ClosingSeconds)
    {
        Instance.worldManager.Close();
        Coroutiner.CallDelayed(seconds, then);
    }

    /// <summary>For a world that is closing already.</summary>
    public static void ReturnToHubLater() => Coroutiner.CallDelayed(ClosingSeconds, ReturnToHub);

    public static void ReturnToHub() => Instance.gameSceneManager.InGameExit(GameSceneManager.Scene.InPersona);
}
