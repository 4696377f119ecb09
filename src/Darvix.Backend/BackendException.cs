namespace Darvix.Backend;

/// <summary>The backend cannot start. The message is one line that a player can act on.</summary>
public sealed class BackendException(string message, Exception? cause = null) : Exception(message, cause);
