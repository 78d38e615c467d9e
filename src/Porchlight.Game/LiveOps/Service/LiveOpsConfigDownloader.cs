namespace Porchlight.LiveOps;

/// <summary>Fetches the server's events and merges them with the saved ones, which win because they hold the progress.</summary>
public static class LiveOpsConfigDownloader
{
    public const string SaveKey = "live.ops.data";
    public const string UnreadableSaveKey = "live.ops.data.unreadable";

    /// <summary>A routine. Without a reply in time, the merged list is the saved one.</summary>
    public static IEnumerator Download(float timeout, Action<List<LiveOp>> onMerged)
    {
        var saved = Preferences.GetString(SaveKey, LiveOpList.Empty);
        string? reply = null;
        BadServer.get.DownloadCurrentLiveopsVersioned(text => reply = text);
        for (var waited = 0f; reply is null && waited < timeout; waited += Clock.DeltaTime)
            yield return null;

        var (remote, errors) = (reply ?? LiveOpList.Empty, new List<string>());
        var merging = Worker.Run(() => Merge(saved, remote, errors));
        yield return merging;

        if (merging.Error is { } fault)
            errors.Add(fault.Message);
        if (errors.Count > 0)
            Log.Error($"[LiveOps Parsing Exception] {string.Join(",", errors)}");

        var merged = merging.Error is null ? merging.Result : null;
        if (merged is null)
            Preferences.SetString(UnreadableSaveKey, saved);
        onMerged(merged ?? []);
    }

    /// <summary>Null when the saved text cannot be read.</summary>
    public static List<LiveOp>? Merge(string savedText, string remoteText, List<string> errors)
    {
        var remote = LiveOpList.Read(remoteText, "remote", errors) ?? [];
        return LiveOpList.Read(savedText, "local", errors) is { } saved
            ? [.. saved, .. remote.Where(liveOp => !saved.Exists(liveOp.IsSameRunAs))]
            : null;
    }
}
