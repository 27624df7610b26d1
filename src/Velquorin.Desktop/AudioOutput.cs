using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>Feeds the engine's mix to the default audio device. Without one, the game runs silently.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int ChunkSamples = 2048;
    const int TicksBeforeResting = 2 * Time.TicksPerSecond;

    SDL_AudioStream* stream;
    int quietTicks = TicksBeforeResting;

    public void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Audio.SampleRate };
        if (HasSoundSystem() && SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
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

    // On a Linux machine with no sound at all, probing would only fill the terminal with the sound library's complaints.
    static bool HasSoundSystem() => !OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")
        || ((string[])["SDL_AUDIO_DRIVER", "SDL_AUDIODRIVER", "PULSE_SERVER", "XDG_RUNTIME_DIR"])
            .Any(name => Environment.GetEnvironmentVariable(name) is not null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
