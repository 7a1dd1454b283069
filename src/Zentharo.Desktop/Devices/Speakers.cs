using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zentharo.Engine.Audio;

namespace Zentharo.Desktop.Devices;

/// <summary>Plays the engine's mix. The sound thread pulls it, so a slow frame does not make it stutter.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private readonly Raylib_cs.AudioStream stream;

    private Speakers()
    {
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Mixer.HasSpeakers = true;
    }

    /// <summary>Null when the machine has no sound device.</summary>
    public static Speakers? Open()
    {
        QuietenDriver();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card, Linux's sound library would fill the terminal with its search for one.</summary>
    private static void QuietenDriver()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        try
        {
            Mixer.Mix(new Span<Vector2>(buffer, (int)frames));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
