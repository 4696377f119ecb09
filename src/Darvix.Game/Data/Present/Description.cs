using Darvix.Data;

namespace Vantrel.Present;

/// <summary>What a present holds.</summary>
public sealed class Description : TableRow
{
    /// <summary>The kind of gift.</summary>
    public enum TYPE
    {
        NONE = 0,
        Gem = 10,
        Heart = 20,
        Item = 30,
    }

    public TYPE type { get; init; }
    public int intParameter2 { get; init; }
    public int intParameter3 { get; init; }

    public int Value => intParameter1;

    /// <summary>The name of the currency given.</summary>
    public string MetaName => strParameter0;
}
