namespace Porchlight.Server;

/// <summary>
/// Passes the backend's faults on to the host, so that no client that sets off the same fault again and again fills the host's
/// log: the first of a kind from an address is told whole, and those that follow it within a minute only as a count, told once
/// the minute is over, with the next fault or when the backend stops.
/// </summary>
sealed class FaultLog(Action<Exception>? tell, TimeProvider clock)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly Dictionary<(string Client, string Kind), Tally> tallies = [];

    public void Met(string client, string route, Exception fault)
    {
        var kind = KindOf(route, fault);
        var now = clock.GetUtcNow();
        List<Exception> told = [];
        lock (gate)
        {
            TakeOverdue(now, told);
            if (tallies.TryGetValue((client, kind), out var tally)) tally.HeldBack++;
            else
            {
                tallies[(client, kind)] = new Tally(now);
                told.Add(fault);
            }
        }

        told.ForEach(each => tell?.Invoke(each));
    }

    /// <summary>Tells every count still held back, as the backend stops.</summary>
    public void Flush()
    {
        List<Exception> told = [];
        lock (gate) TakeOverdue(DateTimeOffset.MaxValue, told);
        told.ForEach(each => tell?.Invoke(each));
    }

    // A tally whose minute is over is told, if it held anything back, and forgotten; the next fault of its kind starts afresh.
    void TakeOverdue(DateTimeOffset now, List<Exception> told)
    {
        foreach (var ((client, kind), tally) in tallies.Where(entry => now - entry.Value.Since >= Interval).ToList())
        {
            tallies.Remove((client, kind));
            if (tally.HeldBack > 0) told.Add(new RepeatedFault(tally.HeldBack, client, kind));
        }
    }

    // The place that threw tells one fault from another; its message may hold what the client sent, which differs every time.
    static string KindOf(string route, Exception fault)
    {
        var cause = fault.InnerException is { } inner && fault is not AggregateException ? inner : fault;
        return $"{cause.GetType().FullName} in {route} at {cause.TargetSite?.DeclaringType?.FullName}.{cause.TargetSite?.Name}";
    }

    sealed class Tally(DateTimeOffset since)
    {
        public DateTimeOffset Since => since;

        public int HeldBack { get; set; }
    }
}
