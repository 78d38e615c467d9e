namespace Porchlight.Engine;

/// <summary>One clip on one object: how far it has come and whether it is running.</summary>
public sealed class ClipPlayback
{
    // Keeps rounding from adding a frame to a clip that is a whole number of frames long.
    const float Tolerance = 1e-5f;

    readonly Pose pose;
    BoundTrack[]? tracks;
    double time;
    int cycle;
    int nextEvent;
    int seeks;
    bool hasPosedEnd;

    internal ClipPlayback(AnimationClip clip, Pose pose) => (Clip, this.pose) = (clip, pose);

    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public bool IsPlaying { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds since the start, counting on through every cycle of a loop. Setting it skips the events before it.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = MathF.Max(0, value);
            cycle = Clip.IsLooping ? (int)(time / Length) : 0;
            nextEvent = 0;
            while (nextEvent < Clip.Events.Count && Clip.Events[nextEvent].Time < time - cycle * (double)Length)
                nextEvent++;
            hasPosedEnd = false;
            seeks++;
        }
    }

    /// <summary>1 at the end of the first cycle, and growing from there.</summary>
    public float NormalizedTime { get => Length > 0 ? Time / Length : 1; set => Time = value * Length; }

    internal bool HasReachedEnd => time >= Length - Tolerance;

    BoundTrack[] Tracks => tracks ??= Bind();

    internal void Start(float normalizedTime = 0) => (IsPlaying, NormalizedTime) = (true, normalizedTime);

    internal void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>Poses the object and then fires the events passed. Answers false if one of them stopped or moved the playback.</summary>
    internal bool Advance(float seconds)
    {
        var seeksBefore = seeks;
        time += MathF.Max(0, seconds * Speed);
        if (Clip.IsLooping || !hasPosedEnd)
            Sample();
        while (seeks == seeksBefore && TakeDueEvent() is { } call)
            Log.Guard(pose.Root, call);
        return seeks == seeksBefore;
    }

    internal void Sample()
    {
        hasPosedEnd = HasReachedEnd;
        SampleAt(Clip.IsLooping ? (float)(time % Length) : HasReachedEnd ? Length : Time);
    }

    /// <summary>Leaves nothing half-way when the clip is cut short: a loop goes back to rest, any other clip to its last pose.</summary>
    internal void Settle()
    {
        if (Clip.IsLooping)
            Array.ForEach(tracks ?? [], static track => track.Channel.Relax());
        else if (!hasPosedEnd && tracks is not null)
            SampleAt(Length);
    }

    BoundTrack[] Bind()
    {
        var bound = new List<BoundTrack>(Clip.Tracks.Count);
        foreach (var track in Clip.Tracks)
            track.Bind(pose, bound);
        return [.. bound];
    }

    void SampleAt(float clipTime)
    {
        foreach (var track in Tracks)
            track.Sample(clipTime);
    }

    Action<SceneObject>? TakeDueEvent()
    {
        var events = Clip.Events;
        if (nextEvent == events.Count && Clip.IsLooping && events.Count > 0)
            (cycle, nextEvent) = (cycle + 1, 0);
        var isDue = nextEvent < events.Count && cycle * (double)Length + events[nextEvent].Time <= time + Tolerance;
        return isDue ? events[nextEvent++].Call : null;
    }
}
