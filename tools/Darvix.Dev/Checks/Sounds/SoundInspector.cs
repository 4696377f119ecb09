using Darvix.Engine.Audio;

namespace Darvix.Dev.Checks;

/// <summary>Listens to a clip for what nobody wants to hear.</summary>
public static class SoundInspector
{
    private const float QuietestPeak = 0.02f;
    private const float LoudestPeak = 0.99f;

    // A click is a kink in the wave that is audible and far sharper than any other within a few milliseconds of it.
    private const float AudibleKink = 0.01f;
    private const float ClickContrast = 4;
    private const int ClickWidth = 3;
    private const int Surroundings = 200;

    /// <summary>The first thing that is wrong with a waveform, or null.</summary>
    public static string? FindFlaw(Waveform waveform, bool loops)
    {
        var peak = Enumerable.Range(0, waveform.Frames).Select(frame => Size(waveform[frame])).DefaultIfEmpty().Max();
        if (peak is < QuietestPeak or > LoudestPeak)
        {
            return peak < QuietestPeak ? "is silent" : "clips; lower its loudness";
        }

        for (var frame = 0; frame < waveform.Frames; frame++)
        {
            if (ClicksAt(frame))
            {
                var atSeam = loops && (frame < ClickWidth || frame >= waveform.Frames - ClickWidth);
                return atSeam ? "has a seam" : FormattableString.Invariant($"clicks at {(float)frame / Waveform.SampleRate:0.000} s");
            }
        }

        return null;

        bool ClicksAt(int frame)
        {
            var kink = Kink(frame);
            var standsOut = kink > AudibleKink;
            for (var distance = ClickWidth; standsOut && distance < Surroundings; distance++)
            {
                standsOut = kink > ClickContrast * Math.Max(Kink(frame - distance), Kink(frame + distance));
            }

            return standsOut;
        }

        float Kink(int frame) => Size(At(frame - 1) - 2 * At(frame) + At(frame + 1));

        // Beyond its ends lies silence, or for a loop the loop again.
        Vector2 At(int frame) =>
            frame >= 0 && frame < waveform.Frames ? waveform[frame]
            : loops ? waveform[(frame % waveform.Frames + waveform.Frames) % waveform.Frames]
            : Vector2.Zero;
    }

    private static float Size(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
