/*
 * Runs the polling cycle whose requests subclasses define. StartUpdating stores the event and
 * callbacks, and Begin starts the subclass's work, at once or when the component is enabled.
 * Subclasses use RestartTimer to repeat RequestStatus, and pass results on through Deliver or
 * Fail.
 */
namespace Porchlight.LiveOps;

/// <summary>Base of the components that keep asking the server for an event's standings. They rest while they are hidden.</summary>
public abstract class StandingsUpdater<TStatus> : Component
{
    Action<TStatus>? onSuccess;
    Action? onError;
    IDisposable? timer;

    protected LiveOp? thisLiveOp { get; private set; }

    protected abstract int refreshCooldown { get; }

    public void StartUpdating(LiveOp liveOp, Action<TStatus> onSuccessCallback, Action? onErrorCallback)
    {
        (thisLiveOp, onSuccess, onError) = (liveOp, onSuccessCallback, onErrorCallback);
        // When not running, the call only stores its arguments, and OnEnabled begins later.
        if (IsRunning)
            Begin();
    }

    public void StopUpdating() => timer?.Dispose();

    public abstract void RequestStatus();

    protected abstract void Begin();

    protected void RestartTimer()
    {
        // The old timer goes first, so that two never poll side by side.
        StopUpdating();
        if (IsRunning)
            timer = Timers.Every(Math.Max(1, refreshCooldown), RequestStatus);
    }

    protected void Deliver(TStatus status)
    {
        // A reply that arrives after the component stopped running is dropped.
        if (IsRunning)
            onSuccess?.Invoke(status);
    }

    protected void Fail() => onError?.Invoke();

    protected override void OnEnabled()
    {
        if (thisLiveOp is not null)
            Begin();
    }

    protected override void OnDisabled() => StopUpdating();
}
