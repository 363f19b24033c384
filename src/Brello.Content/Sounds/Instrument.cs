/*
 * Turns an instrument, a pitch and a length into a new array of samples at Synth's rate, ready for
 * a Track to mix. Tune passes hertz and a length, while Track.Notes passes a note's name. Each
 * voice is a recipe over Synth's helpers, and the last arm of the switch serves Drum.
 */
using static Brello.Content.Sounds.Synth;

namespace Brello.Content.Sounds;

public enum Instrument { Marimba, Pluck, Bell, Flute, Pad, Bass, Woodblock, Shaker, Drum }

public static class Instruments
{
    /// <summary>One note. Struck instruments ring out whatever its length, and percussion has no pitch.</summary>
    public static float[] Play(this Instrument instrument, float hertz, float seconds = 0.25f) => instrument switch
    {
        Instrument.Marimba => Struck(hertz, 0.9f, (1, 1, 0.22f), (4, 0.28f, 0.045f), (9.2f, 0.06f, 0.015f)),
        Instrument.Pluck =>
            Struck(hertz, 1.3f, (1, 0.8f, 0.36f), (2, 0.4f, 0.2f), (3, 0.22f, 0.12f), (4, 0.08f, 0.08f), (5, 0.07f, 0.05f), (7, 0.03f, 0.02f)),
        Instrument.Bell => Struck(hertz, 1.8f, (1, 0.8f, 0.5f), (2.003f, 0.2f, 0.3f), (3.01f, 0.08f, 0.16f), (5.4f, 0.05f, 0.05f)),
        Instrument.Flute => Flute(hertz, seconds),
        Instrument.Pad =>
            Render(seconds + 0.5f, t => 0.4f * (Sine(hertz * 0.998f * t) + Sine(hertz * 1.002f * t)) + 0.12f * Sine(hertz * 2 * t), 0.35f, 0.7f),
        Instrument.Bass => Render(seconds + 0.06f, t => Bass(hertz, t), attack: 0.008f, release: 0.08f),
        Instrument.Woodblock => Struck(880, 0.12f, (1, 1, 0.018f), (2.6f, 0.35f, 0.008f)),
        Instrument.Shaker => Noise(0.08f, _ => 6000, 1.4f, t => 2 * Swell(MathF.Sqrt(t / 0.08f))),
        _ => Glide(0.24f, t => 62 + 70 * Decay(t, 0.025f), t => Decay(t, 0.06f)),
    };

    /// <summary>
    /// The note needs its octave, as in "C5", or parsing throws. Sustained instruments get the
    /// default quarter second.
    /// </summary>
    public static float[] Play(this Instrument instrument, string note) => instrument.Play(Pitch.Hertz(note));

    /// <summary>With enough overtones to be heard on a laptop.</summary>
    static float Bass(float hertz, float t) =>
        Sine(hertz * t) * Decay(t, 0.9f) + 0.45f * Sine(hertz * 2 * t) * Decay(t, 0.35f) + 0.16f * Sine(hertz * 3 * t) * Decay(t, 0.15f);

    /// <summary>The vibrato creeps in, as a player's does.</summary>
    static float[] Flute(float hertz, float seconds)
    {
        float phase = 0;
        // Release starts 0.05 s before the note's nominal end and runs 0.07 s past it.
        return Render(seconds + 0.07f, t =>
        {
            // Pitch varies, so phase is summed sample by sample, which relies on Render calling in
            // order. Vibrato starts at 0.16 s and is full by 0.56 s, when 440 Hz sways by about
            // 2.6 Hz. Wrapping at 1 is seamless because the overtones are whole multiples.
            phase = (phase + hertz * (1 + 0.006f * Maths.Clamp01(t * 2.5f - 0.4f) * Sine(5.2f * t)) / Rate) % 1;
            return (0.55f * Sine(phase) + 0.11f * Sine(2 * phase) + 0.05f * Sine(3 * phase)) * (0.75f + 0.25f * Decay(t, 0.4f));
        }, attack: 0.045f, release: 0.12f);
    }
}
