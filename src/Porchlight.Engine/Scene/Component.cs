namespace Porchlight.Engine;

/// <summary>
/// A piece of data and behaviour on a <see cref="SceneObject"/>. No hook runs while the object is outside the world, as templates are.
/// </summary>
public abstract partial class Component : Entity
{
    SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    /// <summary>A disabled component gets no per-frame hooks, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True while the component is enabled and its object is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs the routine's first step at once and the others over the following frames.</summary>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(this, body);

    public void StopAllRoutines() => RoutineGeneration++;

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    /// <summary>The object has entered the world, active or not. Runs for the whole tree before any creation hook.</summary>
    protected virtual void OnJoined() { }

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame hook, and never inside the call that made the component.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>After drawing, every frame: the place for immediate-mode displays.</summary>
    protected virtual void OnImmediatePass() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose creation hook has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    /// <summary>The engine's own phase for animators, between routines and late updates.</summary>
    private protected virtual void OnAnimate() { }

    /// <summary>The engine's own phase for particles and trails, after late updates and tweens.</summary>
    private protected virtual void OnSimulate() { }
}
