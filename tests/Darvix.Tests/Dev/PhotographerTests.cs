using Darvix.Dev.Driver;
using Darvix.Dev.Shots;

namespace Darvix.Tests.Dev;

public sealed class PhotographerTests
{
    /// <summary>Tests run on any thread of the pool, and the landmarks of the real window are learnt from these pictures.</summary>
    [Fact]
    public void APictureTakenOnAnotherThreadShowsWhatTheFirstThreadSaw()
    {
        using var game = GameDriver.AtLobby();
        var here = Photographer.Capture();
        var there = Array.Empty<byte>();
        var elsewhere = new Thread(() => there = Photographer.Capture());
        elsewhere.Start();
        elsewhere.Join();
        Assert.Contains(here, value => value is not (0 or 255));
        Assert.Equal(here, there);
    }
}
