/*
 * Mixes the active voices into the device's buffer. Starting and stopping change the voices while
 * the sound thread reads them, so both sides take the same lock. Stopping only marks a voice,
 * which then fades out during later fills and is removed there.
 */
namespace Brello.Engine.Audio;

/// <summary>Sums what the sources play. The sound device pulls from it on its own thread.</summary>
public sealed class Mixer
{
    const int MaxVoices = 24;

    // Volume changes and stops are ramped over about 20 ms, or they would click.
    const float RampPerSample = 50f / AudioClip.SampleRate;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    /// <summary>Raised on the main thread for each clip started.</summary>
    public event Action<AudioClip>? Started;

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.Finished);
        }

        // A crowd of coins must not clip.
        foreach (ref float sample in output)
        {
            // Levels up to 0.8 pass unchanged and louder ones bend towards 1: a sum of 1.0 becomes
            // about 0.95.
            if (MathF.Abs(sample) > 0.8f)
                sample = MathF.CopySign(0.8f + 0.2f * MathF.Tanh((MathF.Abs(sample) - 0.8f) * 5), sample);
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool loop)
    {
        lock (gate)
        {
            // When full, the oldest one-shot or stopping voice is cut. If there is none, FindIndex
            // gives -1 and the oldest loop goes.
            if (voices.Count >= MaxVoices)
                voices.RemoveAt(Math.Max(0, voices.FindIndex(static voice => !voice.Loops || voice.Stopping)));
            voices.Add(new Voice(source, clip, loop));
        }
        // Raised outside the lock, so a slow listener cannot hold up the sound thread.
        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Stopping |= voice.Source == source;
        }
    }

    sealed class Voice(AudioSource source, AudioClip clip, bool loop)
    {
        int position;
        float gain = source.Volume;

        public AudioSource Source => source;
        public bool Loops => loop;
        public bool Stopping { get; set; }
        public bool Finished { get; private set; }

        public void AddTo(Span<float> output)
        {
            if (clip.TryGetSamples() is not { } samples)
            {
                // Until its samples are ready a voice waits silently at its start; if stopped
                // meanwhile, it has nothing to fade.
                Finished = Stopping;
                return;
            }

            float wanted = Stopping ? 0 : source.Volume;
            for (int i = 0; i < output.Length && position < samples.Length; i++)
            {
                gain = Maths.MoveTowards(gain, wanted, RampPerSample);
                output[i] += samples[position++] * gain;
                if (loop && position == samples.Length)
                    position = 0;
            }
            Finished = position == samples.Length || (Stopping && gain == 0);
        }
    }
}
