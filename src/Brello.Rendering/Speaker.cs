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
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened, so the game plays without sound.");
            return;
        }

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

    /// <summary>
    /// ALSA writes each failed lookup of a device to the terminal, some forty lines on a machine without sound. It is the
    /// same library that the audio device loads, so a handler set here silences it; what matters is logged above instead.
    /// </summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // The handler is variadic in C; the arguments after the format are never read, so this fixed form takes it safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        output.Clear();
        source?.Fill(output);
    }
}
