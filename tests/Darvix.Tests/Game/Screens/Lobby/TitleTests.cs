/*
 * Checks two things that depend on time: the title's handover to the lobby once loading is done,
 * and a fading message's callback. Both tests let the game run and compare the state before and
 * after.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Screens.Lobby;
using Scene = Darvix.App.GameSceneManager.Scene;

namespace Darvix.Tests.Game.Screens.Lobby;

public class TitleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleHandsOverOnlyOnceTheGirlIsDressed(bool tapped)
    {
        using var game = GameDriver.AtTitle(saved: player => player.Wear(821101));
        var title = game.WaitFor<UIWindowGameTitle>();
        bool IsWarmingUp() => game.Stage.Roots.Any(root => root.Name.StartsWith("propTraumaA", StringComparison.Ordinal));

        // A tap during the warm-up must not skip the loading phase.
        game.WaitUntil(IsWarmingUp).Tap("Next");
        Assert.Equal(UIWindowGameTitle.Ctrl.Load, title.Phase);

        game.WaitUntil(() => title.Phase == UIWindowGameTitle.Ctrl.Done);
        // Holds on to this very object; if the lobby dressed her anew, it would no longer exist at
        // the end.
        var crown = game.Find("propLobbyGirl01/item_flower_crown");
        Assert.False(IsWarmingUp());

        (tapped ? game.Tap("Next").Tap("Next") : game).Wait(2.5);
        Assert.Equal(tapped ? Scene.Persona : Scene.Title, game.CurrentScene);
        game.Find("btnInPersona");
        Assert.True(crown.Exists(), "The lobby has dressed her a second time.");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFadingMessageCallsBackOnceItHasFadedOutByItself(bool closedEarly, int expectedCalls)
    {
        using var game = GameDriver.AtLobby();
        var popup = game.Windows.Find<UIWindowGameMessageFade>()!;
        var calls = 0;

        popup.ShowSelf("Hello", () => calls++);
        Assert.Equal("Hello", game.TextOf("UIWindowGameMessageFade/message"));
        // After 5.1 seconds the message is still pending. Hiding it now must cancel the callback,
        // not bring it forward.
        game.Wait(5.1);
        Assert.Equal(0, calls);
        if (closedEarly)
        {
            popup.SelfHide();
        }

        game.Wait(6);
        Assert.Equal((expectedCalls, false), (calls, popup.Visible));
    }
}
