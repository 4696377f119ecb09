namespace Darvix.Backend.State;

/// <summary>The costume items that the player owns, and the ids of those that are worn.</summary>
internal sealed class Wardrobe
{
    public List<OwnedItem> Items { get; set; } = [];

    public List<int> Worn { get; set; } = [];

    public OwnedItem? Find(int id) => Items.Find(item => item.Id == id);

    public void AddPoint(int id)
    {
        if (Find(id) is { } owned)
        {
            owned.Points++;
        }
        else
        {
            Items.Add(new OwnedItem { Id = id, Points = 1, IsNew = true });
        }
    }
}
