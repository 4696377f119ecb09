using System.Text.Json;
using Darvix.Data;
using Darvix.Engine.Core;

namespace Vantrel.Store;

/// <summary>An offer of the store.</summary>
public sealed class Description : TableRow
{
    /// <summary>What is on offer; a mystery is a package.</summary>
    public enum TYPE
    {
        NONE = 0,
        Gem = 10,
        Heart = 20,
        Mystery = 30,
    }

    public TYPE type { get; init; }
    public int intParameter2 { get; init; }
    public int intParameter3 { get; init; }
    public float floatParameter0 { get; init; }
    public string strParameter2 { get; set; } = "";

    /// <summary>The gems or hearts given.</summary>
    public int Value => intParameter0;

    public int OffValue => intParameter2;

    public bool IsEnable => intParameter3 > 0;

    /// <summary>The price: gems for hearts, money for all else.</summary>
    public float Cost => floatParameter0;

    /// <summary>The name of the currency given.</summary>
    public string MetaName => strParameter0;

    /// <summary>The product in the platform store; empty when the offer costs no money.</summary>
    public string PurchaseID => strParameter1;

    /// <summary>A package's accessories, as a JSON array of ids.</summary>
    public string SetItemList => strParameter2;

    /// <summary>The ids in <see cref="SetItemList"/>; none when it is empty or is no list of whole numbers.</summary>
    public int[] SetItems
    {
        get
        {
            try
            {
                return SetItemList.Length == 0 ? [] : JsonSerializer.Deserialize(SetItemList, TableContracts.Default.Int32Array) ?? [];
            }
            catch (JsonException)
            {
                Log.Error($"The package {id} lists its accessories as {SetItemList}, which is no list of ids.");
                return [];
            }
        }
    }

    /// <summary>The whole days for which the premium package runs.</summary>
    public int PeriodDays => TimeSpan.FromSeconds(intParameter1).Days;
}
