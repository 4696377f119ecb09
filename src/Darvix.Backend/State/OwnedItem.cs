/*
 * Keeps one costume item's enchant points and works its level out from them, so the level is not
 * stored.
 */
using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>A costume item with at least one enchant point.</summary>
internal sealed record OwnedItem
{
    private const int PointsPerLevel = 10;

    public required int Id { get; init; }

    [JsonPropertyName("value")]
    public required int Points { get; set; }

    [JsonPropertyName("newFlag")]
    public bool IsNew { get; init; }

    [JsonPropertyName("utime")]
    public int WornSince { get; set; }

    [JsonPropertyName("buffMessageid")]
    public int BuffMessage { get; set; }

    [JsonPropertyName("btime")]
    public int BuffStart { get; set; }

    /// <summary>
    /// Points 1 to 10 give level 1 and 11 gives level 2, hence the 1 taken off first.
    /// </summary>
    [JsonIgnore]
    public int Level => ((Points - 1) / PointsPerLevel) + 1;
}
