/*
 * Moves each registered R3 work item on once per Step and drops those that report their end or
 * throw.
 */
using R3;

namespace Porchlight.Engine;

/// <summary>Drives the observables that count frames.</summary>
sealed class FrameTicker : FrameProvider
{
    readonly List<IFrameRunnerWorkItem?> items = [];

    public override long GetFrameCount() => Clock.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    public void Step()
    {
        // The count is taken first, so an item registered during the pass waits for the next Step.
        // Finished ones turn null, which keeps the indices steady.
        for (int i = 0, count = items.Count; i < count; i++)
        {
            if (!Tick(items[i]!))
                items[i] = null;
        }

        items.RemoveAll(static item => item is null);
    }

    static bool Tick(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(Clock.Frame);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
