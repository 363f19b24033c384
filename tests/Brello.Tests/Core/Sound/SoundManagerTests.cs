/*
 * Plays the game through a driver and checks, at the shared sound manager's three sources, that
 * saved switches set volumes and that stopped ambience stays stopped.
 */
namespace Brello.Tests.Core.Sound;

public class SoundManagerTests
{
    static SoundManager Sound => SoundManager.instance;
    static (float, float, float) Volumes => (Sound._SourceBG.Volume, Sound._SourceSubBG.Volume, Sound._SourceEffect.Volume);

    [Fact]
    public void TheSavedSwitchesSetTheVolumesWithoutRestartingTheMusic()
    {
        using var game = new GameDriver();
        // The effect source starts at 0.35, and the ambience source at half the music's volume.
        Assert.Equal((1, 0.5f, 0.35f), Volumes);
        game.Wallet.ChangeMusicState();
        game.Wallet.ChangeSoundState();
        game.Restart();
        Assert.Equal((0, 0, 0), Volumes);
        // Muted music keeps playing at volume 0, so switching it on again need start no clip.
        Assert.True(Sound._SourceBG.IsPlaying);

        var started = new List<string>();
        game.Stage.Mixer.Started += clip => started.Add(clip.Name);
        game.Wallet.ChangeMusicState();
        Assert.Equal((1, 0.5f, 0), Volumes);
        Assert.Empty(started);
    }

    [Fact]
    public void AmbienceStaysOffUntilItIsAskedForAgain()
    {
        using var game = new GameDriver();
        Sound.PlaySubBG(SubBGID.Rain);
        Sound.PlaySubBG(SubBGID.None);
        // Starting the music must not bring the rain back.
        Sound.PlayMusic();
        Assert.False(Sound._SourceSubBG.IsPlaying);

        Sound.PlaySubBG(SubBGID.Rain);
        Assert.True(Sound._SourceSubBG.IsPlaying);
    }
}
