/*
 * A damaged links file must cost the game its links but not its start. Each case writes links.json
 * into a temporary folder of its own before a bare game starts on that folder, and then compares
 * Host.Links.
 */
using Darvix.Dev.Driver;
using Darvix.Platform;

namespace Darvix.Tests.Platform;

/// <summary>The game's links are a file that it can do without.</summary>
public sealed class LinksTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-");

    /// <summary>
    /// The second text breaks off inside its string and the third holds a number; both leave the
    /// address empty.
    /// </summary>
    [Theory]
    [InlineData("""{"webSite": "https://example.org"}""", "https://example.org")]
    [InlineData("""{"webSite": "https://example.org""", "")]
    [InlineData("""{"webSite": 1}""", "")]
    public void DamagedLinksOfferNone(string text, string webSite)
    {
        File.WriteAllText(Path.Join(folder.FullName, "links.json"), text);
        using var game = GameDriver.Bare(resourceFolder: folder.FullName);

        Assert.Equal(new Links(WebSite: webSite), Host.Links);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
