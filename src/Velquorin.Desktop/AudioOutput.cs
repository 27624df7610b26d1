using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SDL;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>Feeds the engine's mix to the default audio device. Without one, the game runs silently.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int ChunkSamples = 2048;
    const int TicksBeforeResting = 2 * Time.TicksPerSecond;

    // Each wake of the device's thread costs far more than the samples that it mixes. A buffer of 32 ms rather than the usual 21
    // takes a third of the wakes away, and a sound that starts is heard on average no more than a frame later than with the
    // smaller buffer.
    const string DeviceSamples = "1536";

    static bool stereo;

    // The binding's import looks the function up again at every call, so the one called at every wake is bound here once.
    static delegate* unmanaged[Cdecl]<SDL_AudioStream*, float*, int, byte> put;

    SDL_AudioStream* stream;
    int quietTicks = TicksBeforeResting;

    public void Open()
    {
        if (HasSoundSystem())
        {
            SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceSamples);
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                stream = OpenStream();
        }
        Audio.Connected = stream is not null;
        if (!Audio.Connected)
            Log.Debug($"No audio device. {SDL_GetError()}");
    }

    /// <summary>Lets the device rest while there is nothing to hear.</summary>
    public void FollowMixer()
    {
        if (stream is null)
            return;
        if (Audio.Busy && quietTicks >= TicksBeforeResting)
            SDL_ResumeAudioStreamDevice(stream);
        if (Audio.Busy)
            quietTicks = 0;
        else if (quietTicks < TicksBeforeResting && ++quietTicks == TicksBeforeResting)
            SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        Audio.Connected = false;
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    // On a stereo device the mix is spread over both channels here, as the sound library would spread it, so that the library
    // converts nothing at each wake.
    static SDL_AudioStream* OpenStream()
    {
        SDL_AudioSpec device;
        int deviceSamples;
        stereo = SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &device, &deviceSamples) && device.channels == 2;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = stereo ? 2 : 1, freq = Audio.SampleRate };
        if (NativeLibrary.TryLoad("SDL3", typeof(SDL3).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "SDL_PutAudioStreamData", out var function))
            put = (delegate* unmanaged[Cdecl]<SDL_AudioStream*, float*, int, byte>)function;
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
    }

    // On a Linux machine with no sound at all, probing would only fill the terminal with the sound library's complaints.
    static bool HasSoundSystem() => !OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")
        || ((string[])["SDL_AUDIO_DRIVER", "SDL_AUDIODRIVER", "PULSE_SERVER", "XDG_RUNTIME_DIR"])
            .Any(name => Environment.GetEnvironmentVariable(name) is not null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)]), SkipLocalsInit]
    static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        var channels = stereo ? 2 : 1;
        var chunk = stackalloc float[ChunkSamples];
        var both = stackalloc float[stereo ? 2 * ChunkSamples : 0];

        // A request that ends within a frame is given the whole frame: one frame short would be heard as a gap.
        var frameBytes = channels * sizeof(float);
        for (var left = (bytesWanted + frameBytes - 1) / frameBytes; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, count));
            if (stereo)
                Spread(chunk, both, count);
            var samples = stereo ? both : chunk;
            var bytes = count * frameBytes;
            if (put is not null)
                put(stream, samples, bytes);
            else
                SDL_PutAudioStreamData(stream, (nint)samples, bytes);
        }
    }

    // Each sample, the same on the left and on the right.
    static void Spread(float* mono, float* both, int count)
    {
        var i = 0;
        for (; i + Vector128<float>.Count <= count; i += Vector128<float>.Count)
        {
            var four = Vector128.Load(mono + i);
            Vector128.Store(Vector128.Shuffle(four, Vector128.Create(0, 0, 1, 1)), both + 2 * i);
            Vector128.Store(Vector128.Shuffle(four, Vector128.Create(2, 2, 3, 3)), both + 2 * i + Vector128<float>.Count);
        }
        for (; i < count; i++)
            both[2 * i] = both[2 * i + 1] = mono[i];
    }
}
