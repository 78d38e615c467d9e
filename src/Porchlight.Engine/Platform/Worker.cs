namespace Porchlight.Engine;

/// <summary>Runs slow work off the main thread. Jobs are started on the main thread, and must leave the scene alone.</summary>
public static class Worker
{
    static readonly List<WorkerJob> running = [];

    /// <summary>Makes the frame wait for every job, so that a run on a virtual clock does not depend on the processor's speed.</summary>
    public static bool Lockstep { get; set; }

    public static bool IsIdle => running.Count == 0;

    public static WorkerJob<T> Run<T>(Func<T> work) => Track(new WorkerJob<T>(Task.Run(work)));

    public static WorkerJob Run(Action work) => Track(new WorkerJob(Task.Run(work)));

    /// <summary>Blocks until no job is at work any more, for a host that is about to take the data folder away.</summary>
    public static void JoinAll() => running.ForEach(job => job.Join());

    /// <summary>Marks finished jobs as done, in the order of their start.</summary>
    internal static void Deliver()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var job = running[i];
            if (Lockstep)
                job.Join();

            if (!job.HasEnded)
                continue;

            running.RemoveAt(i--);
            job.Finish();
        }
    }

    static TJob Track<TJob>(TJob job) where TJob : WorkerJob
    {
        running.Add(job);
        return job;
    }
}
