using Darvix.Engine.Drawing;

namespace Darvix.Engine.Widgets;

/// <summary>Shows pixels that were made or fetched while the game runs.</summary>
public sealed class TextureBox : Widget
{
    public Texture? Texture { get; set; }

    internal override void Paint(WidgetPainter painter)
    {
        if (Texture is { } texture)
        {
            painter.DrawTexture(texture, Bounds, Color);
        }
    }
}
