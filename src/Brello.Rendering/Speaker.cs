using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brello.Rendering;

/// <summary>Feeds the sound device from a mixer. Without a device it does nothing.</summary>
sealed unsafe class Speaker : IDisposable
{
    static volatile Mixer? source;

    readonly Mixer mixer;
    readonly AudioStream? stream;

    public Speaker(Mixer mixer)
    {
        source = this.mixer = mixer;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public bool IsMuted
    {
        set => source = value ? null : mixer;
    }

    public void Dispose()
    {
        source = null;
        if (stream == null)
            return;

        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        output.Clear();
        source?.Fill(output);
    }
}
