using Vantrel.Costume;

namespace Darvix.App;

/// <summary>The member "costume" of a reply.</summary>
internal sealed class CostumeLists
{
    public List<Item> inventory { get; set; } = [];

    public List<Item> equip { get; set; } = [];
}
