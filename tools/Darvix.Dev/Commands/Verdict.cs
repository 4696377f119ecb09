namespace Darvix.Dev.Commands;

/// <summary>Whether what a command checks holds, and the line that it prints last.</summary>
public readonly record struct Verdict(bool Holds, string Summary);
