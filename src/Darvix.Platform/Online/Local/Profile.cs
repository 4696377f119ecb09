using Darvix.Engine.Drawing;

namespace Darvix.Platform.Online;

/// <summary>A player of this machine, known by a name.</summary>
internal sealed record Profile(string Name)
{
    private const int PictureSize = 200;

    private static readonly string[] Portraits = ["PortraitCourage", "PortraitPatience", "PortraitHope"];

    /// <summary>Follows from the name, so that typing a name again finds its progress even when the preferences are lost.</summary>
    public string Id => Name.Normalize().ToUpperInvariant();

    public string Portrait => Portraits[Id.Sum(letter => letter) % Portraits.Length];

    public static Texture Draw(string portrait)
    {
        var texture = new Texture(PictureSize, PictureSize);
        if (Picture.Load(portrait) is { } picture)
        {
            texture.Patches.Enqueue(picture.Rasterise(PictureSize, PictureSize));
        }

        return texture;
    }
}
