using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>The best score against one trauma, how often it was overcome, and whether its reward waits (1) or not (0).</summary>
internal sealed class TraumaRecord
{
    public required int Id { get; init; }

    public int Score { get; set; }

    public int Count { get; set; }

    [JsonPropertyName("rewardcount")]
    public int RewardCount { get; set; }
}
