using Darvix.Engine.Audio;
using Darvix.Engine.Content;

namespace Darvix.Engine.Core;

/// <summary>What the host hands to a <see cref="Stage"/>. The same settings and the same input replay the same run.</summary>
/// <param name="ResourceFolder">The folder below which <see cref="Resources"/> loads.</param>
/// <param name="Seed">The seed of <see cref="Dice"/>.</param>
/// <param name="WallTime">The device's clock.</param>
public sealed record StageSettings(string ResourceFolder, int Seed, TimeProvider WallTime)
{
    /// <summary>Where sounds go. Without one, nothing is heard or even rendered.</summary>
    public Mixer? Mixer { get; init; }
}
