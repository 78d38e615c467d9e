/*
 * Takes a component through its hooks, from joining the world to destruction. RefreshRunning
 * derives IsRunning from the created flag, Enabled, destruction and the object's activity, and
 * fires the enable or disable hook only when the result changes. While it runs, PhaseList calls
 * Run for the phases it is listed in. A component whose creation hook never ran gets no enable,
 * per-frame or destruction hook.
 */
namespace Porchlight.Engine;

public abstract partial class Component
{
    static long joinedSoFar;

    long serial;
    bool created;
    bool hadFirstFrame;

    /// <summary>Routines started under an earlier generation have ended.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>The phases whose lists hold this component at the moment.</summary>
    internal Phases Listed { get; set; }

    internal ComponentType Traits => field ??= ComponentType.Of(GetType());

    /// <summary>
    /// Equal orders fall back to the serial from Join, so the component that joined earlier runs
    /// first.
    /// </summary>
    internal bool RunsBefore(Component other) =>
        Traits.Order == other.Traits.Order ? serial < other.serial : Traits.Order < other.Traits.Order;

    internal void AttachTo(SceneObject target) =>
        owner = owner is null ? target : throw new InvalidOperationException($"{this} is already on an object.");

    internal void Join()
    {
        serial = ++joinedSoFar;
        Log.Guard(this, static c => c.OnJoined());
    }

    internal void CreateIfActive()
    {
        if (created || IsBeingDestroyed || !Owner.ActiveInScene)
            return;
        // Set before the hook, so a nested call cannot create the component twice.
        created = true;
        Log.Guard(this, static c => c.OnCreated());
    }

    internal void RefreshRunning()
    {
        var shouldRun = created && Enabled && !IsBeingDestroyed && Owner.ActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            // Until its first frame has run, it waits in that list alone; RunFirstFrame then
            // enlists the rest. Disabling removes nothing here: PhaseList drops stopped members as
            // it walks.
            PhaseList.Enlist(this, hadFirstFrame ? Traits.Phases : Phases.FirstFrame);
            Log.Guard(this, static c => c.OnEnabled());
        }
        else
        {
            Log.Guard(this, static c => c.OnDisabled());
        }
    }

    internal void Run(Phases phase)
    {
        switch (phase)
        {
            case Phases.FirstFrame: RunFirstFrame(); break;
            case Phases.FixedStep: OnFixedStep(); break;
            case Phases.Update: OnUpdate(); break;
            case Phases.Animate: OnAnimate(); break;
            case Phases.LateUpdate: OnLateUpdate(); break;
            case Phases.Simulate: OnSimulate(); break;
            case Phases.ImmediatePass: OnImmediatePass(); break;
        }
    }

    internal void RunFocus(bool hasFocus) => OnFocus(hasFocus);

    internal void RunPause(bool isPaused) => OnPause(isPaused);

    internal void RunQuit() => OnQuit();

    internal override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;
        End();
        Owner.Detach(this);
    }

    /// <summary>Runs the last hooks but leaves the component on its object, where a destroyed tree can still be read.</summary>
    internal void End()
    {
        if (IsBeingDestroyed)
            return;
        // Makes RefreshRunning compute false, so OnDisabled precedes OnDestroyed, and turns nested
        // destruction into a no-op.
        IsBeingDestroyed = true;
        RefreshRunning();
        if (created)
            Log.Guard(this, static c => c.OnDestroyed());
        // Follows the hooks, so routines they start end too.
        StopAllRoutines();
        MarkDestroyed();
    }

    void RunFirstFrame()
    {
        hadFirstFrame = true;
        // Enlisted before the hook, so an exception there does not cost the component its
        // per-frame phases.
        PhaseList.Enlist(this, Traits.Phases);
        OnFirstFrame();
    }
}
