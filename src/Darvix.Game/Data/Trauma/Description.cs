using Darvix.Data;

namespace Vantrel.Trauma;

/// <summary>A boss battle of the trauma list.</summary>
public sealed class Description : TableRow
{
    /// <summary>The kind of row.</summary>
    public enum TYPE
    {
        NONE = 0,
        Trauma = 10,
        Reward = 20,
    }

    public TYPE type { get; init; }
    public string strParameter2 { get; set; } = "";

    /// <summary>The id of the battle's map.</summary>
    public int descriptionMap => intParameter0;

    public bool enable => intParameter1 == 1;

    /// <summary>The text key shown in the list.</summary>
    public string message => strParameter0;

    /// <summary>The name of the accessory won.</summary>
    public string reward => strParameter1;

    /// <summary>The text key shown after a loss.</summary>
    public string messageFailure => strParameter2;
}
