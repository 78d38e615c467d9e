namespace Porchlight.Board;

public sealed partial class SessionInfo
{
    /// <summary>What the running live events would gain from a win, by their target.</summary>
    public readonly Dictionary<string, int> possibleLiveOps = new(StringComparer.OrdinalIgnoreCase);

    public Action<string, int>? onAddedPossibleLiveOps;

    /// <summary>Counts only what some live event asks for.</summary>
    public void AddPossibleLiveOps(string type, int count = 1)
    {
        if (!possibleLiveOps.TryGetValue(type, out var total))
            return;
        possibleLiveOps[type] = total + count;
        onAddedPossibleLiveOps?.Invoke(type, total + count);
    }

    public Dictionary<string, int> GetPossibleLiveOps() =>
        possibleLiveOps.Where(counter => counter.Value > 0).ToDictionary(possibleLiveOps.Comparer);

    void StartLiveOpCounters()
    {
        foreach (var liveOp in Manager.Find<LiveOpsManager>()?.GetLiveOps() ?? [])
            possibleLiveOps.TryAdd(liveOp.GetTarget(), 0);
    }
}
