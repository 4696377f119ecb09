namespace Darvix.Backend.Tables;

/// <summary>A stage, a reward or (if neither) the refresh star, with the ids of the stars that link to it.</summary>
internal sealed record GalaxyStar(int[] Predecessors, bool IsStage, int? Message, Reward? Reward);
