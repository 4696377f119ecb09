namespace Darvix.Backend.State;

/// <summary>How many tokens of one message the player holds.</summary>
internal sealed class MessageKind
{
    public required int Id { get; init; }

    public required int Value { get; set; }
}
