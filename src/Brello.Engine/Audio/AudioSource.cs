namespace Brello.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it, at a shared volume.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until stopped or disabled.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsRunning)
            return;

        IsPlaying = true;
        Stage.Current.Mixer.Start(this, Clip, Loop);
    }

    public void PlayOnce(AudioClip clip)
    {
        if (IsRunning)
            Stage.Current.Mixer.Start(this, clip, loop: false);
    }

    public void Stop()
    {
        IsPlaying = false;
        Stage.Current.Mixer.Stop(this);
    }

    protected override void OnDisable() => Stop();
}
