using Darvix.Data;

namespace Darvix.Pieces;

/// <summary>The values of a spawner's <see cref="Description.intTeamSide"/>.</summary>
internal static class TeamSide
{
    public const int Enemy = -1;
    public const int Player = 1;
    public const int Neutral = 2;
}
