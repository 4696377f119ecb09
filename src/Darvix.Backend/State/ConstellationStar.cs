using System.Text.Json.Serialization;

namespace Darvix.Backend.State;

/// <summary>One star of a dealt constellation. Its id is that of a stage row or of a reward row.</summary>
internal sealed class ConstellationStar
{
    public required int Id { get; init; }

    public StarState ClearState { get; set; }

    public bool IsReward { get; init; }

    public bool IsRefresh { get; init; }

    [JsonIgnore]
    public bool IsStage => !IsReward && !IsRefresh;

    [JsonIgnore]
    public bool IsCleared => ClearState != StarState.None;
}
