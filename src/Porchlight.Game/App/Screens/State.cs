namespace Porchlight.App;

/// <summary>A screen or popup on the stack of the <see cref="StateMachineManager"/>. There is one instance of each type.</summary>
public abstract class State : Component
{
    public abstract void StartState(StartParameter? startParameter);

    /// <summary>Once a frame, while this is the top state.</summary>
    public abstract void UpdateState();

    /// <summary>Another state is about to cover this one.</summary>
    public abstract void FreezeState();

    public abstract void UnfreezeState();

    public abstract void FinishState();

    public virtual void PrepareState() { }

    public virtual void Spawn(SceneObject spawned) { }

    /// <summary>The back key was pressed.</summary>
    public virtual void Close() { }
}
