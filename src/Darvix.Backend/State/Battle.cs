namespace Darvix.Backend.State;

/// <summary>The battle that was paid for last and has not been reported as won.</summary>
internal sealed record Battle(BattleMode Mode, int Star);
