/*
 * Keeps the presents of each kind in a list of their own.
 */
using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>The three present lists. An entry's index is its position.</summary>
internal sealed class Presents
{
    [JsonPropertyName("listPresent")]
    public List<Present> Ordinary { get; set; } = [];

    [JsonPropertyName("listPresentAds")]
    public List<Present> Ads { get; set; } = [];

    [JsonPropertyName("listPresentEx")]
    public List<Present> Premium { get; set; } = [];

    /// <summary>
    /// Gives the stored list itself, so adding to it changes the player. Any value but the first
    /// two gives the premium list.
    /// </summary>
    public List<Present> Of(PresentList list) => list switch
    {
        PresentList.Ordinary => Ordinary,
        PresentList.Ads => Ads,
        _ => Premium,
    };
}
