namespace Darvix.Engine.Objects;

/// <summary>The table of layer names. A name gets its number when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;

    private const int Capacity = 32;

    private static readonly List<string> Names = ["Default"];

    public static int ByName(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(Names.Count < Capacity ? name : throw new InvalidOperationException($"No room for the layer \"{name}\"."));
            }

            return Names.IndexOf(name);
        }
    }
}
