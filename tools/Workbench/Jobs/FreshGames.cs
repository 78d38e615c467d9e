using System.Collections.Concurrent;
using Porchlight.Isolation;

namespace Porchlight.Workbench;

/// <summary>What came of one job: its result, or else what it threw.</summary>
record JobOutcome<TJob, TResult>(TJob Job, TResult? Result, string? Error);

/// <summary>Runs jobs on all cores, each with fresh statics. Jobs and results are plain data.</summary>
static class FreshGames
{
    /// <summary>Answers the outcomes in the order of the jobs, and reports each as it comes, one at a time.</summary>
    public static JobOutcome<TJob, TResult>[] Run<TJob, TResult>(
        IReadOnlyList<TJob> jobs, Func<TJob, TResult> work, Action<JobOutcome<TJob, TResult>>? report = null)
    {
        var outcomes = new JobOutcome<TJob, TResult>[jobs.Count];
        var singly = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(singly, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            outcomes[index] = Attempt(jobs[index], work);
            lock (outcomes)
                report?.Invoke(outcomes[index]);
        });
        return outcomes;
    }

    static JobOutcome<TJob, TResult> Attempt<TJob, TResult>(TJob job, Func<TJob, TResult> work)
    {
        try
        {
            return new(job, FreshStatics.Run(job, work), null);
        }
        catch (Exception error)
        {
            // As text, because the exception itself would keep its whole game in memory.
            return new(job, default, error.ToString());
        }
    }
}
