using Darvix.Engine.Drawing;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>A player of this machine, known by a name.</summary>
internal sealed record Profile(string Name)
{
    /// <summary>The most that a name may have, typed or read from the file, which may have been written by another hand.</summary>
    public const int MaxLength = 20;

    private const int PictureSize = 200;

    private static readonly string[] Portraits = ["PortraitCourage", "PortraitPatience", "PortraitHope"];

    public string Name { get; } = TextInput.Capped(Name, MaxLength);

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
