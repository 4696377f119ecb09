namespace Darvix.Engine.Audio;

/// <summary>Layers that sound together for every note.</summary>
internal sealed class Instrument
{
    public List<Layer> Layers { get; } = [];
}
