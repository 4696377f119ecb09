using Darvix.Dev.Driver;
using Darvix.Engine.Audio;
using Darvix.Engine.Core;

namespace Darvix.Tests.Game.Foundation;

public sealed class BattleSoundTests
{
    [Fact]
    public void EachBattleLeavesTheMixerHoldingNoMoreThanTheOneBefore()
    {
        using var game = GameDriver.AtLobby();
        var mixer = game.Mixer = new Mixer();
        var step = new Vector2[Waveform.SampleRate / Clock.StepsPerSecond];
        game.Advance = stage =>
        {
            // Played as the game's clock runs, as a device would.
            stage.Step();
            mixer.Mix(step);
        };
        game.Relaunch(player => player.Wealth.Heart = 10).WaitForLobby();

        int Battle()
        {
            game.PlayStar("star_01").LeaveResult().Wait(3);
            return mixer.Count;
        }

        // The hub's music, and nothing of the battles: neither their music nor an effect that has ended.
        Assert.All([Battle(), Battle(), Battle(), Battle()], held => Assert.Equal(1, held));
    }
}
