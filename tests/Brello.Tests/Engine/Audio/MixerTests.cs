/*
 * Checks the mixer's output sample by sample, with a constant 0.5 hum looping as music, so that
 * any clipping, ducking or jump shows as a plain number.
 */
namespace Brello.Tests.Engine.Audio;

public sealed class MixerTests : IDisposable
{
    readonly Driver stage = new();
    readonly AudioClip hum = new("hum", () => [.. Enumerable.Repeat(0.5f, 100)]);
    readonly AudioSource music;

    public MixerTests()
    {
        _ = hum.Samples;
        music = stage.Stage.Root.AddChild("Music").Add(new AudioSource { Clip = hum, Loop = true });
        music.Play();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ACrowdOfEffectsNeitherClipsNorPushesTheMusicOut()
    {
        var effects = stage.Stage.Root.Add(new AudioSource());
        for (int i = 0; i < 100; i++)
            effects.PlayOnce(hum);

        float[] heard = Listen();

        // Added up plainly, 101 voices at 0.5 would reach 50.5.
        Assert.InRange(heard.Max(), 0.8f, 1);
        // The effects last 100 samples and are over by the end, leaving the music at its full 0.5.
        Assert.Equal(0.5f, heard[^1]);
    }

    [Fact]
    public void ASourceThatIsDestroyedFadesOutWithoutAClick()
    {
        music.Node.Destroy();

        float[] heard = Listen();

        // It must start from the level it had, as a sudden 0 would click.
        Assert.Equal(0.5f, heard[0], 0.01f);
        Assert.Equal(0, heard[^1]);
    }

    float[] Listen()
    {
        float[] heard = new float[AudioClip.SampleRate / 10];
        stage.Stage.Mixer.Fill(heard);
        return heard;
    }
}
