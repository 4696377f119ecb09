namespace Darvix.Engine.Objects;

/// <summary>The layers that a camera draws or a ray hits.</summary>
public readonly record struct LayerSet(int Bits)
{
    public static LayerSet Of(params string[] names) => new(names.Aggregate(0, (bits, name) => bits | (1 << Layers.ByName(name))));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
