namespace Brello.Content.Sounds;

/// <summary>A stretch of sound being mixed. On a loop, whatever rings past the end comes round to the start, so there is no seam.</summary>
public sealed class Track(float seconds, bool loops = false)
{
    /// <summary>Lengths in samples that share no factor, so that the echoes do not pile up into a pitch.</summary>
    static readonly int[] EchoDelays = [1427, 1699, 1949, 2251, 2551, 2857];

    readonly float[] samples = new float[(int)(seconds * Synth.Rate)];

    public Track Add(float at, float[] sound, float level = 1)
    {
        int start = (int)(at * Synth.Rate);
        int count = loops ? sound.Length : Math.Min(sound.Length, samples.Length - start);
        for (int i = 0; i < count; i++)
            samples[(start + i) % samples.Length] += sound[i] * level;
        return this;
    }

    /// <summary>Notes such as "C5 E5 G5", one after another, or together when the step is 0.</summary>
    public Track Notes(float at, Instrument instrument, string notes, float step, float level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(at + index * step, instrument.Play(note), level);
        return this;
    }

    /// <summary>Puts the sound in a small, warm room.</summary>
    public Track Reverb(float amount)
    {
        float[] dry = [.. samples];

        // A loop starts with its own end still ringing.
        int lead = loops ? Math.Min(dry.Length, 4 * Synth.Rate) : 0;
        foreach (int delay in EchoDelays)
        {
            var line = new float[delay];
            float damped = 0;
            for (int i = -lead, tap = 0; i < dry.Length; i++, tap = tap + 1 == delay ? 0 : tap + 1)
            {
                damped += (line[tap] - damped) * 0.45f;
                line[tap] = dry[i < 0 ? i + dry.Length : i] + damped * 0.72f;
                if (i >= 0)
                    samples[i] += damped * amount / EchoDelays.Length;
            }
        }
        return this;
    }

    /// <summary>Finishes an effect: fades what is still ringing at the end, and sets the loudest sample.</summary>
    public float[] WithPeak(float peak)
    {
        int fade = samples.Length / 4;
        for (int i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;
        return Scaled(peak / samples.Max(MathF.Abs));
    }

    /// <summary>Finishes a loop at a root-mean-square level.</summary>
    public float[] WithLoudness(float rms) => Scaled(rms / (float)Math.Sqrt(samples.Average(sample => (double)sample * sample)));

    float[] Scaled(float factor)
    {
        foreach (ref float sample in samples.AsSpan())
            sample *= factor;
        return samples;
    }
}
