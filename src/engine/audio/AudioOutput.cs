using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>The system's audio device, which pulls the mix from a thread of its own.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockFrames = 512;

    private GCHandle m_Mix;
    private SDL_AudioStream* m_Stream;

    private AudioOutput() => m_Mix = GCHandle.Alloc(Mix);

    internal VoiceMix Mix { get; } = new();

    /// <summary>Null when the machine has no audio device.</summary>
    public static AudioOutput? TryOpen()
    {
        SilenceAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var output = new AudioOutput();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = VoiceMix.SampleRate };
        output.m_Stream =
            SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(output.m_Mix));
        if (output.m_Stream is not null && SDL_ResumeAudioStreamDevice(output.m_Stream))
            return output;

        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!m_Mix.IsAllocated)
            return;

        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        m_Mix.Free();
    }

    // Linux's sound library writes to the terminal of its own accord, and a machine without a sound card is no fault: the game runs silent.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // The library passes more arguments than these, for its format; a handler that ignores them may leave them out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mix, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        Vector2* block = stackalloc Vector2[BlockFrames];
        for (; neededBytes > 0; neededBytes -= BlockFrames * sizeof(Vector2))
        {
            ((VoiceMix)GCHandle.FromIntPtr(mix).Target!).Render(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
