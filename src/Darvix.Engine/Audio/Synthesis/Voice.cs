namespace Darvix.Engine.Audio;

/// <summary>One note's tone, rendered as it sounds, a block at a time, with the samples that the whole tone would have.</summary>
internal sealed class Voice(Tone tone)
{
    private const int BlockSize = LayerRenderer.BlockSize;

    private readonly LayerRenderer[] layers = [.. tone.Instrument.Layers.Select(layer => new LayerRenderer(layer, tone))];
    private readonly float[] block = new float[BlockSize];
    private readonly int length = Waveform.FramesIn(tone.Length);
    private int next;

    /// <summary>Writes the tone's next samples over <paramref name="samples"/>.</summary>
    public void Render(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            if (next % BlockSize == 0)
            {
                Array.Clear(block);
                foreach (var layer in layers)
                {
                    layer.AddBlock(block, next, length);
                }
            }

            sample = block[next++ % BlockSize];
        }
    }
}
