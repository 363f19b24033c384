namespace Brello.Content.Sounds;

/// <summary>The raw material of every sound. Curves are functions of the seconds since the sound began.</summary>
public static class Synth
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Samples a wave, and fades both ends so that it cannot click.</summary>
    public static float[] Render(float seconds, Func<float, float> wave, float attack = 0.003f, float release = 0.02f)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            samples[i] = wave(t) * Ramp(t / attack) * Ramp((seconds - t) / release);
        }
        return samples;
    }

    /// <summary>Something struck: partials that each die away at their own pace, given as the time to fall to about a third.</summary>
    public static float[] Struck(float hertz, float seconds, params (float Ratio, float Level, float Decay)[] partials) => Render(seconds, t =>
    {
        float sum = 0;
        foreach (var (ratio, level, decay) in partials)
            sum += hertz * ratio < Rate * 0.4f ? level * Sine(hertz * ratio * t) * Decay(t, decay) : 0;
        return sum;
    }, attack: 0.002f, release: seconds * 0.3f);

    /// <summary>A sine that follows a pitch curve.</summary>
    public static float[] Glide(float seconds, Func<float, float> hertz, Func<float, float> level, float attack = 0.003f)
    {
        float phase = 0;
        return Render(seconds, t => Sine(phase = (phase + hertz(t) / Rate) % 1) * level(t), attack);
    }

    /// <summary>Noise in a band that follows a pitch curve. A higher sharpness makes it whistle.</summary>
    public static float[] Noise(float seconds, Func<float, float> hertz, float sharpness, Func<float, float> level, int seed = 1)
    {
        var (rng, band, top) = (new Rng(seed), new Filter(), new Filter());
        return Render(seconds, t => top.LowPass(band.BandPass(rng.Range(-1f, 1f), hertz(t), sharpness), hertz(t) * 2) * level(t), attack: 0.001f);
    }

    /// <summary>A cat's voice: a buzz through two resonances that open from "m" to "a" and close to "ow".</summary>
    /// <param name="hertz">The pitch over the call, from 0 to 1.</param>
    /// <param name="growl">0 is pure, 1 is rough.</param>
    public static float[] Meow(float seconds, Func<float, float> hertz, float growl = 0)
    {
        var (first, second) = (new Filter(), new Filter());
        float phase = 0;
        return Render(seconds, t =>
        {
            float along = t / seconds, open = Swell(MathF.Pow(along, 0.7f));
            phase = (phase + hertz(along) * (1 + 0.012f * Sine(7 * t)) / Rate) % 1;
            float buzz = 0;
            for (int harmonic = 1; harmonic <= 8; harmonic++)
                buzz += Sine(phase * harmonic) / harmonic;

            float voice = 0.3f * Sine(phase) + first.BandPass(buzz, 600 + 800 * open, 3) + 0.9f * second.BandPass(buzz, 3100 - 1900 * along, 4);
            return voice * (0.35f + 0.65f * open) * (1 - growl * (0.5f + 0.5f * Sine(38 * t)));
        }, attack: 0.025f, release: seconds * 0.35f);
    }

    public static float Sine(float turns) => MathF.Sin(turns % 1 * MathF.Tau);

    public static float Decay(float t, float time) => MathF.Exp(-t / time);

    /// <summary>Up from 0 and down again, over 0 to 1.</summary>
    public static float Swell(float along) => MathF.Sin(Maths.Clamp01(along) * MathF.PI);

    /// <summary>From one pitch to another by equal musical steps.</summary>
    public static float Sweep(float from, float to, float along) => from * MathF.Pow(to / from, Maths.Clamp01(along));

    static float Ramp(float along) => along >= 1 ? 1 : along * along * (3 - 2 * along);

    /// <summary>A state-variable filter, which stays stable while its pitch moves.</summary>
    sealed class Filter
    {
        float bandState, lowState;

        public float BandPass(float input, float hertz, float sharpness) => Next(input, hertz, sharpness).Band / sharpness;

        public float LowPass(float input, float hertz) => Next(input, hertz, 0.7f).Low;

        (float Band, float Low) Next(float input, float hertz, float sharpness)
        {
            float g = MathF.Tan(MathF.PI * MathF.Min(hertz / Rate, 0.45f));
            float band = (bandState + g * (input - lowState)) / (1 + g * (g + 1 / sharpness));
            float low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            return (band, low);
        }
    }
}
