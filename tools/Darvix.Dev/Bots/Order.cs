using Darvix.Pieces;
using Darvix.World;

namespace Darvix.Dev.Bots;

/// <summary>What the bot wants of one of its units.</summary>
internal abstract record Order(Entity Unit)
{
    public sealed record Walk(Entity Unit, Cell Goal) : Order(Unit);

    public sealed record Strike(Entity Unit, Entity Target) : Order(Unit);
}
