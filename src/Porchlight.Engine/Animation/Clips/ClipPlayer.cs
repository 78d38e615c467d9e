namespace Porchlight.Engine;

/// <summary>Plays clips by name, one at a time. Deactivating the object stops it.</summary>
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, ClipPlayback> playbacks = [];
    ClipPlayback? current;
    bool awaitsFirstPose;

    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Starts by itself whenever the object is activated.</summary>
    public AnimationClip? AutoPlay { get; set; }

    public float Speed { get; set; } = 1;
    public bool UsesRealTime { get; set; }

    Pose Pose => field ??= new(Owner);

    /// <summary>The playback of a clip, running or not; null for an unknown name.</summary>
    public ClipPlayback? this[string name] =>
        playbacks.GetValueOrDefault(name) ?? (FindClip(name) is { } clip ? playbacks[name] = new(clip, Pose) : null);

    /// <summary>Makes a clip known under its own name, in place of any other of that name.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (FindClip(clip.Name) == clip)
            return;
        Stop(clip.Name);
        playbacks.Remove(clip.Name);
        Clips.RemoveAll(other => other.Name == clip.Name);
        Clips.Add(clip);
    }

    /// <summary>Starts a clip, or lets it go on if it is playing already. Answers false for an unknown name.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    public void Play(AnimationClip clip)
    {
        AddClip(clip);
        Play(clip.Name);
    }

    public bool CrossFade(string name, float seconds)
    {
        if (this[name] is not { } next)
            return false;
        if (next == current)
            return true;

        Pose.BeginBlend(seconds);
        current?.Settle();
        Stop();
        (current, awaitsFirstPose) = (next, true);
        next.Start(next.Length > 0 ? next.NormalizedTime : 0);
        return true;
    }

    public bool IsPlaying() => current is not null;

    public bool IsPlaying(string name) => current?.Clip.Name == name;

    /// <summary>Stops and rewinds, leaving the object posed as it is.</summary>
    public void Stop()
    {
        current?.Stop();
        current = null;
    }

    public void Stop(string name)
    {
        if (IsPlaying(name))
            Stop();
    }

    public void Rewind() => current?.Time = 0;

    /// <summary>Poses the object now, for the time that the playing clip has.</summary>
    public void Sample() => current?.Sample();

    /// <summary>Poses the object as any clip would at a time, without playing it or firing its events.</summary>
    public void Sample(string name, float time)
    {
        if (this[name] is not { } playback)
            return;
        var timeBefore = playback.Time;
        playback.Time = time;
        playback.Sample();
        playback.Time = timeBefore;
    }

    /// <summary>Stops and undoes all that clips have done to the object.</summary>
    public void ResetPose()
    {
        Stop();
        Pose.BeginBlend(0);
        Pose.Relax();
    }

    protected override void OnEnabled()
    {
        if (AutoPlay is not null && current is null)
            Play(AutoPlay);
    }

    protected override void OnDisabled()
    {
        if (!Owner.ActiveInScene)
            Stop();
    }

    private protected override void OnAnimate()
    {
        var seconds = Speed * (UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime);
        awaitsFirstPose = false;
        Pose.AdvanceBlend(seconds);
        if (current is { } playback && playback.Advance(seconds) && playback is { HasReachedEnd: true, Clip.IsLooping: false })
            Stop();
    }

    // A clip started late in the frame must not be drawn once in the pose from before.
    private protected override void OnSimulate()
    {
        if (awaitsFirstPose)
            Sample();
    }

    AnimationClip? FindClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return AutoPlay?.Name == name ? AutoPlay : null;
    }
}
