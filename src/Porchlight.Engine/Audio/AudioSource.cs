namespace Porchlight.Engine;

/// <summary>Plays a clip. It keeps time by the engine's real-time clock, so the game goes the same way with or without a device.</summary>
public sealed class AudioSource : Component
{
    const float HighestPitch = 4;

    VoiceSettings settings = new(Volume: 1, Pitch: 1, Pan: 0, Loop: false, Group: null);
    bool started;
    double position;
    double oneShotsLeft;
    double caughtUpAt;

    /// <summary>Changing the clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    /// <summary>Plays as soon as the source comes to life, and again whenever it is switched back on.</summary>
    public bool PlayOnCreate { get; set; }

    public bool Loop { get => settings.Loop; set => Apply(settings with { Loop = value }); }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get => settings.Volume; set => Apply(settings with { Volume = Within(value, 0, 1) }); }

    /// <summary>The speed of play: 2 is an octave higher and half as long.</summary>
    public float Pitch { get => settings.Pitch; set => Apply(settings with { Pitch = Within(value, 0, HighestPitch) }); }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get => settings.Pan; set => Apply(settings with { Pan = Within(value, -1, 1) }); }

    /// <summary>A source without a group bypasses every mixer.</summary>
    public AudioMixerGroup? Group { get => settings.Group; set => Apply(settings with { Group = value }); }

    /// <summary>Whether the clip or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return started || oneShotsLeft > 0;
        }
    }

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Time
    {
        get
        {
            CatchUp();
            return started ? (float)position : 0;
        }
    }

    // Not IsRunning, as a neighbour's creation hook may play the source before its own hooks have run.
    bool CanPlay => Enabled && !IsBeingDestroyed && Owner.ActiveInScene;

    /// <summary>Plays the clip from its start. A source that is switched off or has no clip stays silent.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is null || !CanPlay)
            return;

        CatchUp();
        (started, position) = (true, 0);
        AudioOutput.Mix?.Start(this, Clip, settings);
    }

    /// <summary>Plays a clip once, over whatever the source is playing already.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is null || !CanPlay)
            return;

        CatchUp();
        oneShotsLeft = Math.Max(oneShotsLeft, clip.Length);
        AudioOutput.Mix?.Start(this, clip, settings, Within(volume, 0, 1));
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        (started, oneShotsLeft) = (false, 0);
        AudioOutput.Mix?.Stop(this, includingOneShots: true);
    }

    protected override void OnEnabled()
    {
        if (PlayOnCreate)
            Play();
    }

    protected override void OnDisabled() => Stop();

    void StopClip()
    {
        started = false;
        AudioOutput.Mix?.Stop(this, includingOneShots: false);
    }

    void Apply(VoiceSettings changed)
    {
        CatchUp();
        settings = changed;
        AudioOutput.Mix?.Adjust(this, settings);
    }

    /// <summary>Time is worked out on demand: every chip has a source, and nearly all of them are idle.</summary>
    void CatchUp()
    {
        var played = (Clock.ExactRealTime - caughtUpAt) * Pitch;
        caughtUpAt = Clock.ExactRealTime;
        oneShotsLeft -= played;
        position += played;
        if (Clip is null || position < Clip.Length)
            return;

        position %= Clip.Length;
        started &= Loop;
    }

    // A single sample that is not a number would silence the limiter for good.
    static float Within(float value, float min, float max) => float.IsNaN(value) ? 0 : Math.Clamp(value, min, max);
}
