namespace Porchlight.Engine;

/// <summary>
/// The states and transitions that animators share. The entry state and any state named by <c>then</c> need no declaration: they
/// play nothing and hold the pose that they find. Of several open transitions the first declared is taken.
/// </summary>
public sealed class StateMachine(string entry) : Asset
{
    readonly Dictionary<string, AnimatorState> states = new() { [entry] = Still(entry) };
    readonly List<string> parameters = [];

    public AnimatorState Entry => states[entry];

    /// <summary>The names of the triggers and bools that transitions listen to.</summary>
    public IReadOnlyList<string> Parameters => parameters;

    internal List<Transition> Transitions { get; } = [];

    public AnimatorState this[string name] =>
        states.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no animator state \"{name}\".");

    public bool HasTrigger(string name) => Transitions.Exists(transition => transition.Trigger == name);

    /// <summary>Declares a state, or replaces the one of that name.</summary>
    /// <param name="then">The state that follows when the clip ends.</param>
    /// <param name="fromRest">Undoes what earlier states did to the object; otherwise what this clip does not touch stays.</param>
    public StateMachine State(string name, AnimationClip? clip = null, string? then = null, bool fromRest = false)
    {
        states[name] = new(name, clip ?? new(name, 0), then, fromRest);
        if (then is not null)
            states.TryAdd(then, Still(then));
        return this;
    }

    /// <summary>A state named after its clip.</summary>
    public StateMachine State(AnimationClip clip, string? then = null, bool fromRest = false) => State(clip.Name, clip, then, fromRest);

    /// <summary>A state that only takes time.</summary>
    public StateMachine State(string name, float seconds, string? then = null) => State(name, new AnimationClip(name, seconds), then);

    /// <summary>A transition that uses up a trigger.</summary>
    /// <param name="from">Any state unless stated.</param>
    /// <param name="to">The state with the trigger's own name unless stated.</param>
    /// <param name="exitTime">The normalised time that the state must have reached; 1 lets its clip finish.</param>
    /// <param name="blend">Seconds of cross-fade.</param>
    public StateMachine On(string trigger, string? from = null, string? to = null, float exitTime = 0, float blend = 0) =>
        Listening(trigger).Add(new(from, to ?? trigger, trigger, null, exitTime, blend));

    /// <summary>The same transition from several states.</summary>
    public StateMachine On(string trigger, string[] from, string? to = null, float exitTime = 0, float blend = 0) =>
        from.Aggregate(this, (machine, state) => machine.On(trigger, state, to, exitTime, blend));

    /// <summary>A transition that is open while a bool has a value. A null <paramref name="from"/> is any state.</summary>
    public StateMachine When(string flag, bool value, string? from, string to, float exitTime = 0, float blend = 0) =>
        Listening(flag).When(animator => animator.GetBool(flag) == value, from, to, exitTime, blend);

    /// <summary>A transition on any condition, such as <c>a => a.GetInt("Stars") > 2</c>.</summary>
    public StateMachine When(Func<Animator, bool> condition, string? from, string to, float exitTime = 0, float blend = 0) =>
        Add(new(from, to, null, condition, exitTime, blend));

    /// <summary>A machine to extend without changing this one.</summary>
    public StateMachine Copy(string? newEntry = null)
    {
        var copy = new StateMachine(newEntry ?? entry);
        foreach (var (name, state) in states)
            copy.states[name] = state;
        copy.parameters.AddRange(parameters);
        copy.Transitions.AddRange(Transitions);
        return copy;
    }

    /// <summary>Throws for a transition that names a state which was never declared.</summary>
    internal void Validate()
    {
        foreach (var transition in Transitions)
            _ = (this[transition.To], this[transition.From ?? entry]);
    }

    static AnimatorState Still(string name) => new(name, new(name, 0));

    StateMachine Listening(string parameter)
    {
        if (!parameters.Contains(parameter))
            parameters.Add(parameter);
        return this;
    }

    StateMachine Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
