/*
 * Mixes a fixed pool of voices into one stereo stream. Start hands a clip to a voice, Adjust and
 * Stop find voices again by the owner object that started them, and Read adds every voice into the
 * device's buffer before the limiter runs over the sum. One lock guards the voices and the
 * limiter, so a change falls between two buffers and not inside one.
 */
namespace Porchlight.Engine;

/// <summary>Adds up the playing sounds for a device, which may pull them from any thread. It allocates nothing.</summary>
public sealed class SoftwareMix
{
    const int VoiceCount = 48;

    readonly Lock gate = new();
    readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    readonly Limiter limiter = new();

    internal SoftwareMix()
    {
    }

    /// <summary>Fills the span with the next samples, left and right in turn, at <see cref="AudioOutput.SampleRate"/>.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            var volume = AudioOutput.IsMuted ? 0 : AudioOutput.Volume;
            foreach (var voice in voices)
                voice.AddTo(stereo, volume);
            limiter.Process(stereo);
        }
    }

    internal void Start(object owner, AudioClip clip, VoiceSettings settings, float? oneShotVolume = null)
    {
        // Done before the lock is taken, so that Read does not have to wait for it.
        clip.Prepare();
        lock (gate)
        {
            // No search for a free voice is made: the one with the highest Expendability is taken
            // over, and in a tie the earliest in the array.
            var chosen = voices[0];
            foreach (var voice in voices)
            {
                if (voice.Expendability > chosen.Expendability)
                    chosen = voice;
            }

            chosen.Start(owner, clip, settings, oneShotVolume);
        }
    }

    internal void Adjust(object owner, VoiceSettings settings)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Owner == owner)
                    voice.Settings = settings;
            }
        }
    }

    internal void Stop(object owner, bool includingOneShots)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Owner == owner && (includingOneShots || !voice.IsOneShot))
                    voice.Release();
            }
        }
    }
}
