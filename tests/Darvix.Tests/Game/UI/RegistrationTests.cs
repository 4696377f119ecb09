using Darvix.Dev;
using static Darvix.UIWindow.DEPTH_LEVEL;

namespace Darvix.Tests;

public sealed class RegistrationTests
{
    [Theory]
    [InlineData(SceneNames.Launcher, 5)]
    [InlineData(SceneNames.Application, 42)]
    [InlineData(SceneNames.Development, 17)]
    public void ASceneStartsWithAllItsWindowsHiddenAndOnlyTheGamesPopupsTakeTheBackKey(string scene, int count)
    {
        using var game = scene == SceneNames.Development ? GameDriver.AtEditor() : GameDriver.AtLauncher();
        var manager = new SceneObject().Add<UIWindowManager>();
        manager.Initialize();
        Action register = scene switch
        {
            SceneNames.Launcher => manager.RegisterForLauncher,
            SceneNames.Application => manager.RegisterForGame,
            _ => manager.RegisterForTool,
        };

        register();

        Assert.Equal((count, count), (manager.Windows.Count, manager.getWindowPool.Children.Length));
        Assert.All(manager.Windows, window =>
        {
            var mustBeSatThrough = window.HWND is WINDOW_MESSAGE_FADE or WINDOW_GAME_WAIT or WINDOW_GAME_CODE_INPUT;
            Assert.Equal((false, UIWindow.NULL_INDEX), (window.Object.Active, window.popupIndex));
            Assert.Equal(scene == SceneNames.Application && window.depthLevel != FORCE_IN && !mustBeSatThrough, window.IsEscapeWindow);
        });
    }
}
