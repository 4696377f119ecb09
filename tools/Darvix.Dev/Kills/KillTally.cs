namespace Darvix.Dev.Kills;

/// <summary>What the game kept through a run of kills.</summary>
/// <param name="Acknowledged">The actions whose acknowledgement was seen before a kill, all of which were kept.</param>
/// <param name="Unacknowledged">The actions that were stored whole, but whose answer a kill kept from being seen.</param>
/// <param name="Wins">The acknowledged actions that were clears a battle's result had announced before its kill.</param>
public readonly record struct KillTally(int Kills, int Acknowledged, int Unacknowledged, int Wins);
