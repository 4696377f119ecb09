using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>The premium package that was bought last, in seconds.</summary>
internal sealed record PremiumPeriod(int Start, int Duration)
{
    [JsonIgnore]
    public long End => (long)Start + Duration;
}
