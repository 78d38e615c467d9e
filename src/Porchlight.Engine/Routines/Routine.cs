namespace Porchlight.Engine;

/// <summary>
/// A started routine. It ends when it returns, throws or is stopped, and when its owner is destroyed or its owner's object is
/// deactivated. Yielding it waits for any of these. A stopped routine does not run its <c>finally</c> blocks.
/// </summary>
public sealed class Routine : Wait
{
    static readonly List<Routine> running = [];

    readonly Component owner;
    readonly int generation;
    IEnumerator? body;
    Stack<IEnumerator>? callers;
    Wait? awaited;
    Routine? waiter;
    int lastFrame;

    Routine(Component owner, IEnumerator? body) => (this.owner, generation, this.body) = (owner, owner.RoutineGeneration, body);

    public override bool IsDone => body is null || generation != owner.RoutineGeneration;

    public void Stop() => body = null;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.Owner.ActiveInScene || owner.IsDestroyed)
        {
            Log.Error($"A routine cannot start on {owner}, which is not active.");
            return new(owner, null);
        }

        var routine = new Routine(owner, body);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Resumes the routines whose frame has come or whose wait is over.</summary>
    internal static void StepAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsDone: false } routine && routine.lastFrame != Clock.Frame)
                Log.Guard(routine, static r => r.ResumeIfReady());
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>Resumes the routines that wait for a certain point of the frame.</summary>
    internal static void StepAll(Wait phase)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].awaited == phase && !running[i].IsDone)
                running[i].Resume();
        }
    }

    // The first routine to wait for this one goes on in the very frame in which it returns; any others notice by polling.
    internal override void Begin(Routine waiter) => this.waiter ??= waiter;

    void ResumeIfReady()
    {
        // Stays stopped if the wait's condition throws.
        var suspended = body;
        body = null;
        var ready = awaited?.IsDone ?? true;
        body = suspended;

        if (ready)
            Resume();
    }

    void Resume()
    {
        lastFrame = Clock.Frame;
        var before = Http.Answer(awaited as HttpRequest ?? Http.Answering);
        try
        {
            RunUntilPaused();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
        finally
        {
            Http.Answer(before);
        }

        if (IsDone && waiter is { IsDone: false } && waiter.awaited == this)
            waiter.Resume();
    }

    void RunUntilPaused()
    {
        while (!IsDone)
        {
            awaited = null;
            var current = body!;
            var yielded = current.MoveNext();
            if (IsDone)
                return;

            if (!yielded)
            {
                body = callers is { Count: > 0 } ? callers.Pop() : null;
            }
            else if (current.Current is IEnumerator nested)
            {
                (callers ??= new()).Push(current);
                body = nested;
            }
            else
            {
                awaited = current.Current as Wait;
                awaited?.Begin(this);
                if (awaited is not { IsDone: true })
                    return;
            }
        }
    }
}
