using System.Text.Json;
using Darvix.Engine.Content;

namespace Darvix.Platform;

/// <summary>The game's addresses in the outside world, from the resource "links". An empty one is not offered.</summary>
public sealed record Links(string StorePage = "", string GamesServicePage = "", string WebSite = "", string SupportAddress = "")
{
    internal static Links Load() =>
        JsonSerializer.Deserialize(Resources.FindText("links") ?? "{}", LinksJson.Default.Links) ?? new();
}
