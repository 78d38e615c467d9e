namespace Porchlight.Engine;

/// <summary>
/// Runs a <see cref="StateMachine"/> on its object, taking at most one triggered or conditional transition a frame.
/// Disabling the component pauses it. Deactivating the object makes it start over on reactivation, from the rest pose and the entry
/// state. Bools and numbers survive that, and so do triggers set while inactive or since the animator last ran (as in the frame of
/// creation); older, unused triggers are dropped.
/// </summary>
public sealed partial class Animator : Component
{
    const int MostStatesPerFrame = 16;

    static readonly StateMachine empty = new("Idle");

    readonly Dictionary<AnimationClip, ClipPlayback> playbacks = [];
    AnimatorState? state;
    ClipPlayback? playback;
    bool isAnnounced;
    bool mustRelax;
    int steps;

    public Animator() { }

    public Animator(StateMachine machine) => Machine = machine;

    /// <summary>Setting it starts the new machine from its entry state.</summary>
    public StateMachine Machine
    {
        get;
        set
        {
            field = value;
            StartOver();
        }
    } = empty;

    public float Speed { get; set; } = 1;

    /// <summary>Keeps going whatever the time scale.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Raised for every state entered, the entry state too, and never inside the call that caused it.</summary>
    public Signal<AnimatorState> StateEntered { get; } = new();

    public AnimatorState State => state ?? Machine.Entry;
    public string StateName => State.Name;
    public float StateLength => State.Length;

    /// <summary>1 at the end of the state's clip, and growing from there.</summary>
    public float NormalizedTime => playback?.NormalizedTime ?? 0;

    Pose Pose => field ??= new(Owner);

    public bool IsIn(string stateName) => StateName == stateName;

    /// <summary>Jumps to a state, or restarts it. While the object is inactive, this chooses the state that it will start in.</summary>
    public void Play(string stateName, float normalizedTime = 0) => Enter(Machine[stateName], normalizedTime: normalizedTime);

    public void CrossFade(string stateName, float seconds) => Enter(Machine[stateName], seconds);

    protected override void OnCreated() => Machine.Validate();

    protected override void OnDisabled()
    {
        if (Owner.ActiveInScene)
            return;
        StartOver();
        DropStaleTriggers();
    }

    private protected override void OnAnimate() => Step(Speed * (UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime));

    // What was activated or told to play late in the frame must not be drawn once in the pose from before.
    private protected override void OnSimulate()
    {
        if (!isAnnounced)
            Step(0);
    }

    void StartOver()
    {
        playback?.Stop();
        mustRelax |= playback is not null;
        (state, playback, isAnnounced) = (null, null, false);
    }

    void Step(float seconds)
    {
        steps++;
        if (state is null)
            Enter(Machine.Entry);
        if (!Announce())
            return;

        TakeOpenTransition();
        Pose.AdvanceBlend(seconds);
        PlayOn(seconds);
    }

    void TakeOpenTransition()
    {
        foreach (var transition in Machine.Transitions)
        {
            if (!transition.IsOpen(this))
                continue;
            if (transition.Trigger is { } trigger)
                ResetTrigger(trigger);
            Enter(Machine[transition.To], transition.Blend);
            return;
        }
    }

    // Time left over at the end of a state goes to the next, so that a long frame loses nothing.
    void PlayOn(float seconds)
    {
        for (var i = 0; i < MostStatesPerFrame && Announce(); i++)
        {
            var playing = playback!;
            if (!playing.Advance(seconds) || !playing.HasReachedEnd || State.Then is not { } next)
                return;
            seconds = Math.Clamp(playing.Time - playing.Length, 0, MathF.Max(0, seconds));
            Enter(Machine[next]);
        }
    }

    void Enter(AnimatorState next, float blend = 0, float normalizedTime = 0)
    {
        Pose.BeginBlend(blend);
        playback?.Settle();
        playback?.Stop();
        mustRelax |= next.FromRest;

        if (!playbacks.TryGetValue(next.Clip, out playback))
            playbacks[next.Clip] = playback = new(next.Clip, Pose);
        (state, isAnnounced) = (next, false);
        playback.Start(normalizedTime);
    }

    /// <summary>Answers false if a listener has switched the animator off or sent it elsewhere.</summary>
    bool Announce()
    {
        if (mustRelax)
            Pose.Relax();
        mustRelax = false;

        if (!isAnnounced && state is not null)
        {
            isAnnounced = true;
            Log.Guard(this, static animator => animator.StateEntered.Raise(animator.State));
        }

        return isAnnounced && IsRunning;
    }
}
