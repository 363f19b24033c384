namespace Brello.Content.Sounds;

/// <summary>The sound manager with its three sources and every clip. A clip is synthesised when it is first played, off the main thread.</summary>
public static class SoundRig
{
    public static readonly AudioClip Day = Music("bg_Day");
    public static readonly AudioClip Night = Music("bg_Night");
    public static readonly AudioClip Fishing = Music("fishingBG");
    public static readonly AudioClip Cooker = new("sbg_Cooker", Ambience.Cooker);
    public static readonly AudioClip Rain = new("sbg_Rain", Ambience.Rain);

    /// <summary>Makes the effects one after another in the background, so that none comes late the first time it is played.</summary>
    public static void WarmUp() => Task.Run(() => Effects.All.Values.Sum(clip => clip.Samples.Length));

    public static SoundManager Build()
    {
        // The sources are silent until the saved switches have been read.
        var node = new Node("Sound");
        return node.Add(new SoundManager
        {
            _SourceBG = node.Add(new AudioSource { Clip = Day, Loop = true, Volume = 0 }),
            _SourceSubBG = node.Add(new AudioSource { Loop = true, Volume = 0 }),
            _SourceEffect = node.Add(new AudioSource { Volume = 0 }),
            effects = Effects.All,
            bg_Day = Day,
            bg_Night = Night,
            fishingBG = Fishing,
            sbg_Cooker = Cooker,
            sbg_Rain = Rain,
        });
    }

    static AudioClip Music(string name) => new(name, () => Table.Read<Dictionary<string, Tune>>("tunes.json")[name].Perform());
}
