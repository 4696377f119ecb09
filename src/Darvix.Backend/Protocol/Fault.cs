namespace Darvix.Backend.Protocol;

/// <summary>The database or a table has let the backend down. Unlike a <see cref="Refusal"/>, it is reported.</summary>
internal sealed class Fault(ErrorCode code, string message, Exception? cause = null) : Exception(message, cause)
{
    public ErrorCode Code { get; } = code;
}
