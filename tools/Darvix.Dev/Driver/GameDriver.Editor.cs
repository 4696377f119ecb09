using Darvix.App;
using Darvix.Foundation;

namespace Darvix.Dev.Driver;

public sealed partial class GameDriver
{
    private const double CameraSettleSeconds = 2;

    /// <summary>The level editor on an empty field. When <paramref name="authoring"/>, it saves into the real built-in maps.</summary>
    public static GameDriver AtEditor(string language = "English", bool authoring = false, int seed = 1)
    {
        var game = new GameDriver(seed, authoring: authoring);
        game.Device.DisplayLanguage = language;
        return game.LaunchEditor();
    }

    private GameDriver LaunchEditor()
    {
        Game.Start(SceneNames.Development);
        return Wait(CameraSettleSeconds);
    }
}
