using Darvix.Desktop.Window;

namespace Darvix.Tests.Desktop;

/// <summary>The refusal box keeps every line whole, so the message must come in lines that fit a small screen.</summary>
public sealed class RefusalBoxTests
{
    [Theory]
    [InlineData("/tmp/darvix/players.db.lock is a folder, where the game keeps a file of its own. Move the folder away and start again.")]
    [InlineData("The game may not use /home/a-player-with-a-long-name/games/darvix/saves/of/the/family/computer/players.db. Give it back.")]
    [InlineData("The game cannot use /0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789.")]
    public void ALongRefusalIsWrappedIntoLinesThatFitAndLosesNothing(string message)
    {
        var lines = RefusalBox.Wrapped(message).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, RefusalBox.LongestLine));
        Assert.Equal(message.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
    }
}
