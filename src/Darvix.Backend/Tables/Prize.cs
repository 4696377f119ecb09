namespace Darvix.Backend.Tables;

/// <summary>Something that a table promises the player.</summary>
internal abstract record Prize
{
    public abstract void GiveTo(Player player);

    public sealed record Gems(int Amount) : Prize
    {
        public override void GiveTo(Player player) => player.Wealth.AddGems(Amount);
    }

    public sealed record Hearts(int Amount) : Prize
    {
        public override void GiveTo(Player player) => player.Wealth.AddHearts(Amount);
    }

    /// <summary>Always one point, whatever amount its row names: that is what the client adds to its own copy.</summary>
    public sealed record ItemPoint(CostumeItem Item) : Prize
    {
        public override void GiveTo(Player player) => player.Wardrobe.AddPoint(Item.Id);
    }
}
