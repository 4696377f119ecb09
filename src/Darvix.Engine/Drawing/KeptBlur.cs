using Darvix.Engine.Maths;

namespace Darvix.Engine.Drawing;

/// <summary>
/// Says when the blurred picture under a popup must be painted again. Its own small motions are taken only every
/// <see cref="FramesKept"/> frames: under the blur they are all but lost, while painting the screen below and blurring it costs
/// a software renderer more than anything else in the frame. A new split or background takes it at once.
/// </summary>
public sealed class KeptBlur
{
    /// <summary>The most frames for which a blurred picture is shown after what lies below has moved.</summary>
    public const int FramesKept = 15;

    private (int Batches, Color Background)? kept;
    private int age;
    private bool stale;

    /// <summary>Whether this frame's blurred part is painted anew; the frame's list must have been compared.</summary>
    public bool Repaints(DrawList list)
    {
        if (list.BlurredBatches is not { } blurred)
        {
            kept = null;
            return false;
        }

        age++;
        stale |= list.UnchangedHead < blurred;
        if (kept == (blurred, list.Background) && !(stale && age >= FramesKept))
        {
            return false;
        }

        (kept, age, stale) = ((blurred, list.Background), 0, false);
        return true;
    }

    /// <summary>Whether the frame shows what the one before showed, the blurred picture being kept as it is.</summary>
    public static bool ShowsAsBefore(DrawList list, bool repainted) =>
        !repainted && (list.IsUnchanged || list.IsUnchangedOverBlur);

    /// <summary>Has the next blurred frame painted in full, as when the picture is lost.</summary>
    public void Forget() => kept = null;
}
