/*
 * Collects error counts from the log and passes them on in batches. The log callback only raises a
 * counter, while OnUpdate checks the time and hands the total to StatsManager. Init and
 * OnDestroyed subscribe and unsubscribe the same callback.
 */
namespace Porchlight.Services;

/// <summary>Counts the errors that any thread logs, and reports their number at most every five seconds.</summary>
public sealed class ErrorsTrackerManager : Manager
{
    const float TRACKS_INTERVAL = 5;

    int errorsPendingToBeTracked;
    float lastTrackTime;

    public override void Init() => Log.Written += ThreadSafeLogCallback;

    protected override void OnUpdate()
    {
        if (Clock.RealTime <= lastTrackTime + TRACKS_INTERVAL)
            return;
        // The interval starts again even when there is nothing to report.
        lastTrackTime = Clock.RealTime;
        Track();
    }

    protected override void OnDestroyed() => Log.Written -= ThreadSafeLogCallback;

    void ThreadSafeLogCallback(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Interlocked.Increment(ref errorsPendingToBeTracked);
    }

    void Track()
    {
        // Reads and resets the counter in one atomic step, so an error logged meanwhile falls into
        // the next batch instead of being lost.
        if (Interlocked.Exchange(ref errorsPendingToBeTracked, 0) is not (> 0 and var count))
            return;
        Get<StatsManager>().ErrorsOccurred(count);
        Log.Info("successfully tracked");
    }
}
