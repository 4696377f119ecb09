namespace Darvix.Dev.Commands;

/// <summary>A command or a driven run cannot go on, for a reason that needs no stack trace.</summary>
public sealed class DevException(string message) : Exception(message);
