/*
 * Opens the default output through SDL, which then calls Feed whenever it needs more samples, and
 * Feed pulls them from the engine's mix in chunks. The mix has to be in place before the device
 * runs, and the stream gone before the mix is closed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Porchlight.Desktop;

/// <summary>Feeds the engine's mix to the system's default output, on the device's own thread.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int ChunkSamples = 1024 * AudioOutput.Channels;

    /// <summary>
    /// Static because Feed is a plain native callback without an instance to reach.
    /// </summary>
    static SoftwareMix? mix;

    readonly SDL_AudioStream* stream;

    SoundDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        mix = AudioOutput.Open();
        // SDL opens the device paused, so Feed is not asked for sound until the mix is set.
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Answers null where there is no device; the game then runs silently.</summary>
    public static SoundDevice? TryOpen()
    {
        // A pointer cannot be a type argument, so the stream passes through While as an nint.
        var stream = (SDL_AudioStream*)QuietTerminal.While(static () => (nint)OpenStream());
        if (stream is not null)
            return new(stream);

        Log.Warning($"There is no sound. {SDL_GetError()}");
        return null;
    }

    static SDL_AudioStream* OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioOutput.Channels, freq = AudioOutput.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioOutput.Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole frames: with two channels a frame is 8 bytes, so 20 needed bytes give
        // 27 / 8 = 3 frames, or 6 samples.
        var frames = (neededBytes + sizeof(float) * AudioOutput.Channels - 1) / (sizeof(float) * AudioOutput.Channels);
        for (var left = frames * AudioOutput.Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            mix?.Read(new(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
