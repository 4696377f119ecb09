using Darvix.Engine.Cameras;

namespace Darvix.Engine.Drawing;

/// <summary>Turns the scene into a <see cref="DrawList"/> for one size of window. Its textures are good for as long as it is.</summary>
public sealed class ScenePainter
{
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];
    private readonly ModelPainter models;
    private readonly WidgetPainter widgets;

    // The camera whose opaque picture over the whole screen hid all that the cameras before it drew, in the frame before. Those
    // are not painted while it does so, as a screen that covers the moving lobby would otherwise still pay for the lobby.
    private Camera? cover;

    /// <param name="pixelScale">Pixels of the window to one of the screen.</param>
    /// <param name="drafts">Whether large pictures may be coarse for their first few frames, so that no frame waits for them.</param>
    public ScenePainter(float pixelScale, bool drafts = false)
    {
        var atlas = new Atlas(drafts);
        PixelScale = pixelScale;
        models = new(list, atlas, pixelScale);
        widgets = new(list, atlas, pixelScale);
    }

    public float PixelScale { get; }

    /// <summary>The list is reused by the next call.</summary>
    public DrawList Paint()
    {
        Camera.ListRunning(cameras);
        var hidden = cover is null ? 0 : Math.Max(0, cameras.IndexOf(cover));
        var covered = PaintAll(hidden);
        if (covered < hidden)
        {
            // What covered the cameras before it is gone, so they are seen again.
            covered = PaintAll(0);
        }

        cover = covered > 0 ? cameras[covered] : null;
        list.Compare();
        return list;
    }

    /// <summary>Paints the frame, all but the cameras before <paramref name="hidden"/>, which something covers.</summary>
    /// <returns>The first camera whose drawing is not covered by that of a later one.</returns>
    private int PaintAll(int hidden)
    {
        list.Begin();
        var covered = 0;
        for (var index = 0; index < cameras.Count; index++)
        {
            var camera = cameras[index];
            var drops = list.Drops;
            if (camera.Background is { } background)
            {
                list.Clear();
                list.Background = background;
            }

            list.NextCamera();
            if (index < hidden)
            {
                continue;
            }

            if (camera.Orthographic)
            {
                widgets.Paint(camera);
            }
            else
            {
                models.Paint(camera);
            }

            if (list.Drops != drops)
            {
                covered = index;
            }

            if (camera.Object.Get<Blur>() is { Enabled: true })
            {
                list.BlurAllSoFar();
            }
        }

        return covered;
    }
}
