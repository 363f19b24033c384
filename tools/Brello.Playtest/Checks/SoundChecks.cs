/*
 * Measures the samples of the sound effects and the background loops for level, clicks, offset and
 * likeness. Effects are judged one by one and then against each other; loops are judged by length,
 * steady loudness and the seam where they repeat. Both checks build on the small helpers at the
 * end, where Dot feeds Loudness and Likeness.
 */
namespace Brello.Playtest.Checks;

/// <summary>Synthesises every clip and measures it.</summary>
public static class SoundChecks
{
    const int Rate = AudioClip.SampleRate;

    [Check]
    public static IEnumerable<string> EffectsAreCleanAndDistinct()
    {
        foreach (var id in Enum.GetValues<SoundID>().Except(Effects.All.Keys))
            yield return $"{id} has no clip";

        var clips = Effects.All.Values.ToList();
        foreach (var (index, clip) in clips.Index())
        {
            float[] samples = clip.Samples;
            // The range is negated as a whole so that NaN, which Peak returns for broken samples,
            // fails it and is reported.
            if (Peak(samples) is var peak and not (>= 0.25f and <= 0.95f))
                yield return $"{clip.Name} peaks at {peak}";
            if (MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) > 0.002f)
                yield return $"{clip.Name} clicks at an end";
            if (MathF.Abs(samples.Average()) > 0.01f)
                yield return $"{clip.Name} is off centre";
            // Looking back at earlier clips alone compares each pair once and keeps a clip from
            // matching itself.
            foreach (var other in clips.Take(index).Where(other => Likeness(samples, other.Samples) > 0.7f))
                yield return $"{clip.Name} is too like {other.Name}";
        }
    }

    [Check]
    public static IEnumerable<string> LoopsAreLevelAndSeamless()
    {
        (AudioClip Clip, int Shortest)[] loops =
            [(SoundRig.Day, 30), (SoundRig.Night, 30), (SoundRig.Fishing, 30), (SoundRig.Cooker, 8), (SoundRig.Rain, 8)];
        foreach (var (clip, shortest) in loops)
        {
            float[] samples = clip.Samples;
            if (samples.Length < shortest * Rate)
                yield return $"{clip.Name} is shorter than {shortest} s";

            // Effects play on top, and need the rest of the range.
            if (Peak(samples) is var peak and not <= 0.5f)
                yield return $"{clip.Name} peaks at {peak}";
            // Loudness is taken over passages of two seconds. The last chunk is left out, as it
            // may be a short remainder: a clip of 31 s gives 16 chunks, of which 15 are measured.
            if (samples.Chunk(Rate * 2).SkipLast(1).Select(Loudness).Any(rms => rms is not (> 0.015f and < 0.09f)))
                yield return $"{clip.Name} has a passage that is too quiet or too loud";

            // The step from the last sample to the first must be no bigger than the steps just before it.
            float[] end = samples[^(Rate / 50)..];
            // The window is the last fiftieth of a second. If its largest step is 0.01, the jump
            // across the seam may be up to 0.012.
            if (MathF.Abs(samples[0] - samples[^1]) > 1.2f * end.Zip(end.Skip(1), (a, b) => MathF.Abs(b - a)).Max())
                yield return $"{clip.Name} clicks where it loops";
        }
    }

    /// <summary>
    /// Without the finiteness test, a stray NaN could be hidden by the maximum of the other
    /// samples.
    /// </summary>
    static float Peak(float[] samples) => samples.All(float.IsFinite) ? samples.Max(MathF.Abs) : float.NaN;

    /// <summary>
    /// The root mean square: a steady 0.05 gives 0.05, whatever the length.
    /// </summary>
    static float Loudness(float[] samples) => MathF.Sqrt(Dot(samples, samples) / samples.Length);

    /// <summary>1 for the same sound at any volume, and near 0 for unrelated ones.</summary>
    static float Likeness(float[] a, float[] b) => MathF.Abs(Dot(a, b)) / MathF.Sqrt(Dot(a, a) * Dot(b, b));

    /// <summary>
    /// Stops at the shorter clip's end, which treats the missing samples as silence. The sum is
    /// kept in double so that many small products are not lost to rounding.
    /// </summary>
    static float Dot(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = Math.Min(a.Length, b.Length) - 1; i >= 0; i--)
            sum += a[i] * b[i];
        return (float)sum;
    }
}
