namespace Darvix.Engine.Audio;

/// <summary>A room: eight delay lines that feed each other and dull the sound on every pass. It keeps ringing from one span to the next.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.6f;
    private const float OutputGain = 0.3f;
    private const float Diffusion = 0.6f;

    // Primes, so that no two reflections keep coinciding.
    private static readonly int[] Delays = [887, 1069, 1277, 1493, 1741, 1999, 2281, 2579];
    private static readonly int[] DiffuserDelays = [113, 271, 431];

    private readonly Line[] lines;
    private readonly Diffuser[] diffusers = Array.ConvertAll(DiffuserDelays, delay => new Diffuser(delay));

    public Reverb(float decayTime) => lines = Array.ConvertAll(Delays, delay => new Line(delay, decayTime));

    /// <summary>Adds the room's answer to <paramref name="send"/>, which is used up, to the interleaved stereo mix.</summary>
    public void Add(Span<float> send, Span<float> mix)
    {
        foreach (var diffuser in diffusers)
        {
            diffuser.Diffuse(send);
        }

        for (var frame = 0; frame < send.Length; frame++)
        {
            var sum = 0f;
            foreach (ref var line in lines.AsSpan())
            {
                sum += line.Read();
            }

            // Reflecting about the mean spreads each line over all the others, and neither gains nor loses energy.
            var reflection = 2 * sum / lines.Length;
            for (var i = 0; i < lines.Length; i++)
            {
                var polarity = i % 3 == 0 ? -1 : 1;
                lines[i].Write(polarity * send[frame] + lines[i].Output - reflection);
                mix[2 * frame + i % 2] += OutputGain * lines[i].Output;
            }
        }
    }

    private sealed class Diffuser(int delay)
    {
        private readonly float[] line = new float[delay];
        private int head;

        public void Diffuse(Span<float> samples)
        {
            foreach (ref var sample in samples)
            {
                var delayed = line[head];
                line[head] = sample + Diffusion * delayed;
                sample = delayed - Diffusion * line[head];
                head = head + 1 < line.Length ? head + 1 : 0;
            }
        }
    }

    private struct Line(int delay, float decayTime)
    {
        private readonly float[] samples = new float[delay];
        private readonly float feedback = MathF.Pow(0.001f, delay / (decayTime * Waveform.SampleRate));
        private int head;

        public float Output { get; private set; }

        public float Read() => Output += Brightness * (feedback * samples[head] - Output);

        public void Write(float sample)
        {
            samples[head] = sample;
            head = head + 1 < samples.Length ? head + 1 : 0;
        }
    }
}
