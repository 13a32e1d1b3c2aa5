/*
 * Opens the default playback device through SDL and feeds it from a Mixer. Open comes first; Play
 * then stores the mixer and starts the device, after which SDL calls Refill whenever the stream
 * wants samples. The mixer is static because Refill is a static unmanaged callback that is given
 * no instance.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace QuillAndLumen.Desktop;

/// <summary>The sound device, which reads the stage's mixer on a thread of its own.</summary>
sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counted in floats, not frames: 1024 frames of two channels make 2048.
    /// </summary>
    const int BlockSamples = 1024 * Mixer.Channels;

    static Mixer? mixer;

    readonly SDL_AudioStream* stream;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>The default device, or null when the machine has none.</summary>
    public static Speaker? Open()
    {
        HushSystemComplaints();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0);
        return stream is null ? null : new Speaker(stream);
    }

    public void Play(Mixer source)
    {
        // Set before the device resumes, so the first Refill already finds it.
        mixer = source;
        SetPaused(false);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    // On Linux without a sound card, the system's library would print a page of errors to the terminal.
    static void HushSystemComplaints()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        // The library passes arguments, but under cdecl the caller clears them away, so a function
        // that declares none can take the call.
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // A request for 10000 bytes is 2500 floats, sent as one block of 2048 and one of 452.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            var samples = Math.Min(left, BlockSamples);
            mixer?.Read(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }
}
