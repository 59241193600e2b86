using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbline.Desktop;

/// <summary>
/// Connects the mixer to the speakers. The device pulls samples on its own thread, so a long frame or a scene being
/// loaded does not interrupt the sound.
/// </summary>
internal sealed class SoundOut : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    private readonly AudioStream _stream;

    private unsafe SoundOut()
    {
        Mixer.Output = new Mixer();
        _stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null when there is no sound device: the game then plays silently.</summary>
    public static SoundOut? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundOut() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Mixer.Output = null;
    }

    /// <summary>Linux's sound library prints pages of complaints while devices that do not exist are tried.</summary>
    private static unsafe void QuietenAlsa()
    {
        if (
            !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) =>
        Mixer.Output?.Mix(new Span<float>(buffer, (int)frames * Channels));
}
