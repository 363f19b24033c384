namespace Brello.Content.Sounds;

/// <summary>The sound manager with its three sources and every clip.</summary>
public static class SoundRig
{
    public static SoundManager Build()
    {
        var node = new Node("Sound");
        var silence = new AudioClip("silence", () => new float[1]);
        return node.Add(new SoundManager
        {
            _SourceBG = node.Add(new AudioSource { Clip = silence, Loop = true, Volume = 0 }),
            _SourceSubBG = node.Add(new AudioSource { Loop = true, Volume = 0 }),
            _SourceEffect = node.Add(new AudioSource { Volume = 0 }),
            effects = Enum.GetValues<SoundID>().ToDictionary(id => id, _ => silence),
            bg_Day = silence,
            bg_Night = silence,
            fishingBG = silence,
            sbg_Cooker = silence,
            sbg_Rain = silence,
        });
    }
}
