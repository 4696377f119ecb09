using Darvix.Engine.Cameras;

namespace Darvix.Engine.Drawing;

/// <summary>Turns the scene into a <see cref="DrawList"/> for one size of window. Its textures are good for as long as it is.</summary>
public sealed class ScenePainter
{
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];
    private readonly ModelPainter models;
    private readonly WidgetPainter widgets;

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
        list.Begin();
        Camera.ListRunning(cameras);
        foreach (var camera in cameras)
        {
            if (camera.Background is { } background)
            {
                list.Clear();
                list.Background = background;
            }

            list.NextCamera();
            if (camera.Orthographic)
            {
                widgets.Paint(camera);
            }
            else
            {
                models.Paint(camera);
            }

            if (camera.Object.Get<Blur>() is { Enabled: true })
            {
                list.BlurAllSoFar();
            }
        }

        list.Compare();
        return list;
    }
}
