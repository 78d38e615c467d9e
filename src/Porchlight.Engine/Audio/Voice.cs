namespace Porchlight.Engine;

/// <summary>The settings of a source that reach the sounds it is playing.</summary>
readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop, AudioMixerGroup? Group);

/// <summary>One playing clip in the mix. Its gain glides to each new value, so that neither a fade nor a stop clicks.</summary>
sealed class Voice
{
    const float MostGainChangePerFrame = 1 / (0.008f * AudioOutput.SampleRate);
    const float SampleScale = 1f / short.MaxValue;

    AudioClip? clip;
    float? oneShotVolume;
    double position;
    StereoGain? gain;

    public object? Owner { get; private set; }
    public VoiceSettings Settings { get; set; }
    public bool IsFree => clip is null;
    public bool IsOneShot => oneShotVolume is not null;
    public bool Loops => Settings.Loop && !IsOneShot;

    /// <summary>How little would be lost by cutting this voice off for a new one.</summary>
    public double Expendability => IsFree ? double.PositiveInfinity : Owner is null ? double.MaxValue : Loops ? -1 : position;

    public void Start(object owner, AudioClip clip, VoiceSettings settings, float? oneShotVolume)
    {
        (Owner, Settings) = (owner, settings);
        (this.clip, this.oneShotVolume) = (clip, oneShotVolume);
        (position, gain) = (0, null);
    }

    /// <summary>A voice without an owner fades out and frees itself.</summary>
    public void Release()
    {
        Owner = null;
        if (gain is null)
            Free();
    }

    public void AddTo(Span<float> stereo, float masterVolume)
    {
        if (clip?.Samples is not { } samples)
            return;

        var volume = Owner is null ? 0 : masterVolume * Settings.Volume * (oneShotVolume ?? 1) * (Settings.Group?.Gain ?? 1);
        var target = StereoGain.Of(volume, Settings.Pan);
        gain ??= target;
        if (!Play(samples, stereo, gain.Value, target) || (Owner is null && gain == target))
            Free();
    }

    /// <summary>Returns false once the clip has run out.</summary>
    bool Play(short[] samples, Span<float> stereo, StereoGain from, StereoGain target)
    {
        var frames = samples.Length / 2;
        var (left, right) = from;
        var (pitch, loops) = (Settings.Pitch, Loops);
        for (var i = 0; i + 1 < stereo.Length; i += 2, position += pitch)
        {
            if (position >= frames && !loops)
                return false;
            if (position >= frames)
                position %= frames;

            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : 0;
            var between = (float)(position - frame);
            left = Approach(left, target.Left);
            right = Approach(right, target.Right);
            stereo[i] += float.Lerp(samples[2 * frame], samples[2 * next], between) * SampleScale * left;
            stereo[i + 1] += float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between) * SampleScale * right;
        }

        gain = new(left, right);
        return true;
    }

    void Free() => (clip, Owner) = (null, null);

    static float Approach(float value, float target) => Math.Clamp(target, value - MostGainChangePerFrame, value + MostGainChangePerFrame);
}
