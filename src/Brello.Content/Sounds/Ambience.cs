using static Brello.Content.Sounds.Synth;

namespace Brello.Content.Sounds;

/// <summary>The loops that lie under the music.</summary>
public static class Ambience
{
    const int Seconds = 12;

    /// <summary>A steady wash, the patter of near drops, and now and then one into a puddle.</summary>
    public static float[] Rain()
    {
        var (track, rng) = (new Track(Seconds, loops: true), new Rng(1));
        AddWash(track, 2600, 0.5f, rng);
        AddWash(track, 420, 0.8f, rng);
        Scatter(track, 700, rng, () => Tick(rng.Range(1200f, 4200f)), 0.22f);
        Scatter(track, 22, rng, () => Effects.Bubble(rng.Range(650f, 1300f), 0.05f), 0.2f);
        return track.Reverb(0.3f).WithLoudness(0.05f);
    }

    /// <summary>A pan that spits beside a simmering pot.</summary>
    public static float[] Cooker()
    {
        var (track, rng) = (new Track(Seconds, loops: true), new Rng(2));
        AddWash(track, 5600, 0.16f, rng);
        AddWash(track, 160, 0.7f, rng);
        Scatter(track, 420, rng, () => Tick(rng.Range(3500f, 7500f)), 0.16f);
        Scatter(track, 130, rng, () => Effects.Bubble(rng.Range(130f, 380f), rng.Range(0.05f, 0.11f)), 0.3f);
        return track.WithLoudness(0.04f);
    }

    /// <summary>Half-overlapping swells of noise, whose powers add up to an even level all the way round the loop.</summary>
    static void AddWash(Track track, float hertz, float level, Rng rng)
    {
        for (int second = 0; second < Seconds; second++)
            track.Add(second, Noise(2, _ => hertz, 0.5f, t => Swell(t / 2), rng.Range(0, int.MaxValue)), level * rng.Range(0.85f, 1f));
    }

    /// <summary>Most are far away and faint.</summary>
    static void Scatter(Track track, int count, Rng rng, Func<float[]> sound, float level)
    {
        for (int i = 0; i < count; i++)
            track.Add(rng.Range(0f, Seconds), sound(), level * MathF.Pow(rng.Range(0.3f, 1f), 2));
    }

    static float[] Tick(float hertz) => Struck(hertz, 0.02f, (1, 1, 0.003f), (1.7f, 0.5f, 0.002f));
}
