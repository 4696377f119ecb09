/*
 * Checks what each scene's registration leaves in a window manager, and that the component catalog
 * holds steady while another game starts. Start creates the driver, initializes a fresh manager
 * and then calls the one register method that belongs to the scene. The tests read the manager's
 * window list and its pool, and dispose the driver when done. The last test needs no manager: it
 * runs UIToolkit.Connect on a second thread while the first keeps looking up a name.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using static Darvix.UI.UIWindow.DEPTH_LEVEL;

namespace Darvix.Tests.Game.UI;

public sealed class RegistrationTests
{
    private static readonly string[] Scenes = [SceneNames.Launcher, SceneNames.Application, SceneNames.Development];

    [Theory]
    [InlineData(SceneNames.Launcher)]
    [InlineData(SceneNames.Application)]
    [InlineData(SceneNames.Development)]
    public void ASceneStartsWithAllItsWindowsHiddenAndOnlyTheGamesPopupsTakeTheBackKey(string scene)
    {
        using var game = Start(scene, out var manager);

        // A handle given twice would leave the first window in the pool, unreachable.
        Assert.Equal(manager.getWindowPool.Children.Length, manager.Windows.Count);
        Assert.All(manager.Windows, window =>
        {
            // These three are kept off the back key even in the application scene, where the other
            // windows below take it unless their level is FORCE_IN.
            var mustBeSatThrough = window.HWND is WINDOW_MESSAGE_FADE or WINDOW_GAME_WAIT or WINDOW_GAME_CODE_INPUT;
            Assert.Equal((false, UIWindow.NULL_INDEX), (window.Object.Active, window.popupIndex));
            // In the launcher and development scenes the left side is false for each window, so
            // there none may be an escape window.
            Assert.Equal(scene == SceneNames.Application && window.depthLevel != FORCE_IN && !mustBeSatThrough, window.IsEscapeWindow);
        });

        // Every scene explains its faults in a dialog.
        Assert.IsType<UIWindowMessageOK>(manager.Find<UIWindow>(WINDOW_MESSAGE_OK));
        Assert.IsType<UIWindowMessageYesOrNo>(manager.Find<UIWindow>(WINDOW_MESSAGE_YESORNO));
    }

    [Fact]
    public void AWindowHasOneHandleAndAHandleOneWindowInEveryScene()
    {
        var registered = Scenes.SelectMany(scene =>
        {
            // The game is disposed as the lambda returns, so ToArray below reads the windows while
            // it is still running.
            using var game = Start(scene, out var manager);
            return manager.Windows.Select(window => (window.HWND, Class: window.GetType())).ToArray();
        }).ToArray();

        // Peers look a window up by its handle or by its class, and each lookup must find the one window meant.
        Assert.All(registered.GroupBy(window => window.HWND), handle => Assert.Single(handle.Select(window => window.Class).Distinct()));
        // The same class may be registered in several scenes, so handles are made distinct first;
        // two different handles for one class fail.
        Assert.All(registered.GroupBy(window => window.Class), window => Assert.Single(window.Select(peer => peer.HWND).Distinct()));
    }

    [Fact]
    public void AGameThatStartsBesideAnotherLeavesItsTemplatesWithTheGamesButtons()
    {
        // Games start side by side here, and what a template names is looked up once for the process.
        var stop = false;
        var starting = new Thread(() =>
        {
            // The volatile read makes the loop notice the flag that the other thread sets.
            while (!Volatile.Read(ref stop))
            {
                UIToolkit.Connect();
            }
        });
        starting.Start();
        try
        {
            for (var look = 0; look < 100_000; look++)
            {
                // One look that finds the plain Button, or nothing, while Connect runs on the
                // other thread fails the test.
                Assert.Equal(typeof(UIButtonDelegator), ComponentCatalog.Find(nameof(Button)));
            }
        }
        finally
        {
            // Done in finally because a failed assertion would otherwise leave the thread spinning
            // and the process unable to end.
            Volatile.Write(ref stop, true);
            starting.Join();
        }
    }

    private static GameDriver Start(string scene, out UIWindowManager manager)
    {
        var game = scene == SceneNames.Development ? GameDriver.AtEditor() : GameDriver.AtLauncher();
        manager = new SceneObject().Add<UIWindowManager>();
        manager.Initialize();
        Action register = scene switch
        {
            SceneNames.Launcher => manager.RegisterForLauncher,
            SceneNames.Application => manager.RegisterForGame,
            _ => manager.RegisterForTool,
        };

        register();
        return game;
    }
}
