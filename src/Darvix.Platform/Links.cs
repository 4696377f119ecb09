using System.Text.Json;
using Darvix.Engine.Content;
using Darvix.Engine.Core;

namespace Darvix.Platform;

/// <summary>The game's addresses in the outside world, from the resource "links". An empty one is not offered.</summary>
public sealed record Links(string StorePage = "", string GamesServicePage = "", string WebSite = "", string SupportAddress = "")
{
    /// <summary>The links; none, and a line in the log, when the file cannot be read, since the game goes on without them.</summary>
    internal static Links Load()
    {
        try
        {
            return JsonSerializer.Deserialize(Resources.FindText("links") ?? "{}", LinksJson.Default.Links) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Error($"links.json cannot be read, so no links are offered: {exception.Message}");
            return new();
        }
    }
}
