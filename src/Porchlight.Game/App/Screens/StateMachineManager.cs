namespace Porchlight.App;

/// <summary>The stack of open screens. Changes are only requested; they are applied in order at the start of the next update.</summary>
public class StateMachineManager : Manager
{
    public required SceneObject states;
    public State? startingState;
    public bool prepareStates;

    readonly OrderedDictionary<Type, State> statesDictionary = [];
    readonly Stack<State> stackedStates = [];
    readonly Queue<Transition> transitions = [];

    /// <summary>A hint that the stack is about to change. One request may raise it several times.</summary>
    public event Action? onStateChanged;

    enum Mode { POP, PUSH, REMOVE }

    public State? currentState { get; private set; }

    /// <summary>The open states, the top one first.</summary>
    public IReadOnlyCollection<State> OpenStates => stackedStates;

    public override void Init()
    {
        AdoptStates();
        foreach (var state in Owner.FindAllInChildren<State>())
            Register(state);
        if (!ContainsState<TestsSuiteState>())
            Register(SceneObject.Create(nameof(TestsSuiteState), Owner).Add<TestsSuiteState>());

        if (startingState.Exists())
            transitions.Enqueue(new(Mode.PUSH, startingState.GetType()));
    }

    public virtual void SetState<T>(StartParameter? startParameter = null) where T : State
    {
        SetState(typeof(T), startParameter);
        onStateChanged?.Invoke();
    }

    public virtual void SetState(Type type, StartParameter? startParameter = null)
    {
        PopState();
        PushState(type, startParameter);
        onStateChanged?.Invoke();
    }

    public virtual void PushState<T>(StartParameter? startParameter = null) where T : State
    {
        PushState(typeof(T), startParameter);
        onStateChanged?.Invoke();
    }

    public virtual void PushState(Type type, StartParameter? startParameter = null)
    {
        transitions.Enqueue(new(Mode.PUSH, type, startParameter));
        onStateChanged?.Invoke();
    }

    /// <summary>
    /// Closes whatever is on top. A screen that closes itself asks for <see cref="RemoveState(State)"/> instead: by the time the
    /// request is applied another screen may have opened over it, which a pop would close in its place.
    /// </summary>
    public virtual void PopState()
    {
        transitions.Enqueue(new(Mode.POP));
        onStateChanged?.Invoke();
    }

    public virtual void PopStatesUntil<T>() where T : State => transitions.Enqueue(new(Mode.POP, typeof(T)));

    /// <summary>
    /// Takes this state off the stack wherever it stands, and leaves the states above it open. This is how a screen closes,
    /// from its close button, the back key or the end of its hiding: by then another may have opened on top.
    /// </summary>
    public virtual void RemoveState(State state) => RemoveState(state, opening: null);

    /// <summary>The same for one opening of a state, named by its interface: one that has closed meanwhile closes nothing more.</summary>
    public void RemoveState(State state, UIConnector? opening)
    {
        transitions.Enqueue(new(Mode.REMOVE, target: state, opening: opening));
        onStateChanged?.Invoke();
    }

    public void RemoveState<T>() where T : State => RemoveState(GetStateInstance<T>());

    public virtual bool IsCurrentStateA<T>() where T : State => currentState is T;

    public State GetStateInstance(Type type) =>
        FindState(type) ?? throw new InvalidOperationException($"Requested use of nonexisting state: {type.FullName}");

    public T GetStateInstance<T>() where T : State => (T)GetStateInstance(typeof(T));

    public bool ContainsState(Type type) => FindState(type) is not null;

    public bool ContainsState<T>() where T : State => ContainsState(typeof(T));

    public bool IsStateInStack(Type type) => FindState(type) is { } state && stackedStates.Contains(state);

    public void Reset()
    {
        currentState?.FinishState();
        stackedStates.Clear();
        transitions.Clear();
    }

    protected override void OnUpdate()
    {
        while (transitions.TryDequeue(out var transition))
            Apply(transition);

        if (currentState is not null && Input.WasPressed(Key.Escape))
            Back(currentState);

        currentState?.UpdateState();
    }

    // The press goes to what is on top, and only there: a notice, then a window over the screens, then the top screen.
    void Back(State top)
    {
        Log.Info("back pressed");
        if (Find<ToastManager>()?.CloseSetAsideNotice() != true && !BackKey.GiveToTopWindow())
            top.Close();
    }

    void AdoptStates()
    {
        var copy = states.Clone(Owner);
        while (copy.Children is [.., var last])
            last.SetParent(Owner);
        copy.Destroy();
    }

    void Register(State state)
    {
        if (!statesDictionary.TryAdd(state.GetType(), state))
        {
            throw new InvalidOperationException(
                $"Duplicated state of type {state.GetType().FullName} was found inside the state manager hierarchy!");
        }

        if (prepareStates)
            state.PrepareState();
    }

    State? FindState(Type type) =>
        statesDictionary.GetValueOrDefault(type) ?? statesDictionary.Values.FirstOrDefault(type.IsInstanceOfType);

    void Apply(Transition transition)
    {
        switch (transition)
        {
            case { mode: Mode.PUSH, targetType: { } type }: Push(type, transition.startParameter); break;
            case { mode: Mode.POP, targetType: { } type }: PopUntil(type); break;
            case { mode: Mode.REMOVE, target: { } target }:
                if (transition.opening is null || transition.opening.Exists())
                    Remove(target);
                break;
            default: Pop(); break;
        }
    }

    void Push(Type type, StartParameter? startParameter)
    {
        currentState?.FreezeState();
        currentState = GetStateInstance(type);
        currentState.StartState(startParameter);
        stackedStates.Push(currentState);
    }

    void PopUntil(Type type)
    {
        while (stackedStates.Count > 0 && !type.IsInstanceOfType(currentState))
            Pop();
        if (stackedStates.Count == 0)
            Log.Warning($"Popped, but couldn't get to {type.FullName}!");
    }

    // A state opened over itself stands in the stack more than once; the topmost is its latest opening, which its finish undoes.
    void Remove(State state)
    {
        if (ReferenceEquals(state, currentState))
        {
            Pop();
            return;
        }

        if (!stackedStates.Contains(state))
        {
            Log.Warning($"{state.GetType().FullName} was to close, but is not open");
            return;
        }

        var above = new Stack<State>();
        while (!ReferenceEquals(stackedStates.Peek(), state))
            above.Push(stackedStates.Pop());
        stackedStates.Pop();
        state.FinishState();
        while (above.TryPop(out var covering))
            stackedStates.Push(covering);
    }

    void Pop()
    {
        currentState?.FinishState();
        stackedStates.TryPop(out _);
        currentState = stackedStates.TryPeek(out var uncovered) ? uncovered : null;
        currentState?.UnfreezeState();
    }

    readonly record struct Transition(Mode mode, Type? targetType = null, StartParameter? startParameter = null, State? target = null,
        UIConnector? opening = null);
}
