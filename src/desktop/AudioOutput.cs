/*
 * Opens an SDL playback stream whose callback pulls samples from the world's sound desk. Native
 * code can carry only a pointer-sized value, so the desk travels to the callback as a GCHandle.
 * The constructor opens the stream, then the desk, and resumes the device last, as SDL opens it
 * paused.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>Feeds the default audio device from the world's mixer. Without a device the game is silent.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int Channels = 2;
    const int BlockSamples = 512 * Channels;

    readonly SDL_AudioStream* _stream;
    GCHandle _desk;

    public AudioOutput(World world)
    {
        _desk = GCHandle.Alloc(world.Audio);
        SDL_AudioSpec format = new()
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels,
            freq = SoundDesk.SampleRate
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_desk));
        if (_stream == null)
        {
            world.Log.Warning($"No audio device: {SDL_GetError()}");
            return;
        }
        _ = world.Audio.Open();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public bool Paused
    {
        set
        {
            // The backing field starts false, matching the stream resumed in the constructor, so
            // SDL is called only when the value changes.
            if (_stream != null && field != value)
                _ = (field = value) ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first: until it is destroyed, the callback may still look up the handle.
        if (_stream != null)
            SDL_DestroyAudioStream(_stream);
        _desk.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint desk, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Only whole blocks of 4096 bytes are mixed, so a request for 5000 puts 8192, and the
        // surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            ((SoundDesk)GCHandle.FromIntPtr(desk).Target!).Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
