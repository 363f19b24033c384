/*
 * Drives three audio sources, one for each layer, from the switches saved in the profile. OnStart
 * applies them through PlayAudio, so the profile must be loaded by then. Switching a layer off
 * only sets its volume to 0, so clips can still be changed and started meanwhile, and switching it
 * on restores the layer's constant volume.
 */
namespace Brello.Game.Core.Sound;

/// <summary>Plays the music, the ambience and the effects. A layer that is switched off runs on in silence.</summary>
public sealed class SoundManager : Manager
{
    public const float MusicVolume = 1;
    public const float AmbienceVolume = 0.5f;
    public const float EffectVolume = 0.35f;

    public required AudioSource _SourceBG;
    public required AudioSource _SourceSubBG;
    public required AudioSource _SourceEffect;
    public required IReadOnlyDictionary<SoundID, AudioClip> effects;
    public required AudioClip bg_Day;
    public required AudioClip bg_Night;
    public required AudioClip fishingBG;
    public required AudioClip sbg_Cooker;
    public required AudioClip sbg_Rain;

    public static SoundManager instance => Instances.Require<SoundManager>();

    /// <summary>Applies the saved switches.</summary>
    public void PlayAudio()
    {
        ChangeMusicState(ProfileManager.Instance.IsMusicOn());
        ChangeSoundState(ProfileManager.Instance.IsSoundOn());
    }

    /// <summary>
    /// Tests the saved switch itself, so ChangeMusicState(true) does nothing while that is still
    /// off: save the new setting first. PlaySound has no such test.
    /// </summary>
    public void PlayMusic()
    {
        if (!ProfileManager.Instance.IsMusicOn())
            return;

        Resume(_SourceBG, MusicVolume);
        Resume(_SourceSubBG, AmbienceVolume);
    }

    public void PauseMusic() => _SourceBG.Volume = _SourceSubBG.Volume = 0;

    public void PlaySound() => _SourceEffect.Volume = EffectVolume;

    public void PauseSound() => _SourceEffect.Volume = 0;

    public void ChangeMusicState(bool play)
    {
        if (play)
            PlayMusic();
        else
            PauseMusic();
    }

    public void ChangeSoundState(bool play)
    {
        if (play)
            PlaySound();
        else
            PauseSound();
    }

    /// <summary>
    /// Leaves the volume alone, so a track chosen while music is off starts silently. An undefined
    /// value keeps the current clip.
    /// </summary>
    public void PlayBGMusic(TimeInDay time)
    {
        _SourceBG.Clip = time switch
        {
            TimeInDay.Day => bg_Day,
            TimeInDay.Night => bg_Night,
            TimeInDay.TimeFishing => fishingBG,
            _ => _SourceBG.Clip,
        };
        _SourceBG.Play();
    }

    public void PlaySubBG(SubBGID subBGID)
    {
        // None disables the source and keeps its last clip; another choice enables it again before
        // Play.
        _SourceSubBG.Enabled = subBGID != SubBGID.None;
        _SourceSubBG.Clip = subBGID switch
        {
            SubBGID.Cooker => sbg_Cooker,
            SubBGID.Rain => sbg_Rain,
            _ => _SourceSubBG.Clip,
        };
        _SourceSubBG.Play();
    }

    /// <summary>
    /// Needs no test of the sound switch, as the source's volume is already 0 when that is off. An
    /// id without a clip is ignored.
    /// </summary>
    public void PlaySoundEffect(SoundID id)
    {
        if (effects.TryGetValue(id, out var clip))
            _SourceEffect.PlayOnce(clip);
    }

    protected override void OnCreate()
    {
        // Registered so that the static instance can find it, since that requires an entry.
        Instances.Set(this);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        PlayAudio();
        // With music off, PlayAudio has only set the volume to 0, so the track is started here and
        // runs silently. With music on, Resume has already seen to it.
        if (!_SourceBG.IsPlaying)
            _SourceBG.Play();
    }

    static void Resume(AudioSource source, float volume)
    {
        source.Volume = volume;
        // A source that was merely silenced is still playing, so it carries on from where it has
        // got to instead of being started again.
        if (!source.IsPlaying)
            source.Play();
    }
}
