namespace Darvix.Backend.State;

/// <summary>All that is stored about one identity. It is read anew for every call, so a refused action leaves no trace.</summary>
internal sealed class Player
{
    public Session? Session { get; set; }

    /// <summary>Whether the player has ever done more than connect.</summary>
    public bool HasProgress { get; set; }

    public Wealth Wealth { get; set; } = new();

    public MessageBox MessageBox { get; set; } = new();

    public Wardrobe Wardrobe { get; set; } = new();

    public GalaxyProgress Galaxy { get; set; } = new();

    public ConstellationProgress Constellation { get; set; } = new();

    public List<TraumaRecord> Traumas { get; set; } = [];

    public Battle? Battle { get; set; }

    public Presents Presents { get; set; } = new();

    public List<int> Achievements { get; set; } = [];

    public bool HasStarterPackage { get; set; }

    public PremiumPeriod? Premium { get; set; }
}
