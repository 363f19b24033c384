namespace Brello.Engine.Audio;

/// <summary>Mono samples in -1..1, made on another thread when first wanted, so that making them never holds up a frame.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    readonly Lazy<Task<float[]>> samples = new(() => Task.Run(synthesise));

    public string Name => name;

    /// <summary>The samples; waits for them.</summary>
    public float[] Samples => samples.Value.Result;

    /// <summary>Starts making the samples, and returns them if they are done.</summary>
    public float[]? TryGetSamples() => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;
}
