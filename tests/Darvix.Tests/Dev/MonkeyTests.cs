/*
 * Plays romps from fixed seeds, which fail by throwing, and compares the diaries of two romps with
 * the same seed. The last test provokes the two alarms itself, a pile of objects and a window that
 * blocks the way home.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Dev.Monkey;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Tests.Dev;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void AShortRompIsClean(int seed)
    {
        using var romp = new Romp(seed, new Sightings());
        romp.Play(TimeSpan.FromMinutes(6));
    }

    [Fact]
    public void ASeedReplaysItsRomp()
    {
        Assert.Equal(EndOf(seed: 4), EndOf(seed: 4));

        static string EndOf(int seed)
        {
            using var romp = new Romp(seed, new Sightings());
            romp.Play(TimeSpan.FromMinutes(3));
            // The diary is read before the romp is disposed.
            return $"{romp.Diary}";
        }
    }

    [Fact]
    public void ADeadEndAndALeakAreNoticed()
    {
        using var game = GameDriver.AtLobby();
        var census = new Census();
        Assert.Contains("pile up in RootUI/props", Assert.Throws<DevException>(Leak).Message);

        game.Windows.Show(WINDOW_GAME_WAIT);
        Assert.Contains(nameof(UIWindowWait), Assert.Throws<DevException>(new WayHome(game, new Diary()).Walk).Message);

        void Leak()
        {
            // Each visit leaves one more object in the pool and counts again, so the census sees
            // steady growth and must throw within five visits.
            for (var visit = 0; visit < 5; visit++)
            {
                _ = new SceneObject("forgotten", game.Windows.getPropPool);
                census.Take(game.Stage);
            }
        }
    }
}
