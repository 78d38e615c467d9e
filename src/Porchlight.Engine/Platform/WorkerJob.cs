namespace Porchlight.Engine;

/// <summary>Work on another thread, which a routine can yield or poll. It becomes done at one fixed point of a frame.</summary>
public class WorkerJob : Wait
{
    readonly Task task;
    bool isDone;

    internal WorkerJob(Task task) => this.task = task;

    public override bool IsDone => isDone;

    /// <summary>What the work threw, if it did.</summary>
    public Exception? Error { get; private set; }

    internal Action? Finished { get; set; }

    internal bool HasEnded => task.IsCompleted;

    internal void Join() => task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    internal void Finish()
    {
        Error = task.Exception?.InnerException;
        isDone = true;
        Finished?.Invoke();
    }
}

/// <summary>Work on another thread that gives a result.</summary>
public sealed class WorkerJob<T> : WorkerJob
{
    readonly Task<T> task;

    internal WorkerJob(Task<T> task) : base(task) => this.task = task;

    /// <summary>What the work returned. Reading it throws what the work threw.</summary>
    public T Result => IsDone ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The job is not done yet.");
}
