namespace Porchlight.LiveOps;

// Loading, refreshing and saving the list.
public sealed partial class LiveOpsManager
{
    static readonly TimeSpan RefreshInterval = TimeSpan.FromHours(2);

    DateTime nextRefresh = DateTime.MaxValue;

    /// <summary>Every running event, active or not.</summary>
    public List<LiveOp> liveOps { get; private set; } = [];

    /// <summary>A list has been installed in this run.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsDownloading { get; private set; }

    static float Timeout => Get<ModelManager>().events.downloadTimeout;

    public override void Init() => PlayerId.GetServerId(_ => StartRoutine(Refresh()));

    /// <summary>Writes at once, so that a claim, its goods and its report to the server survive a kill together or not at all.</summary>
    public void SaveData()
    {
        if (IsLoaded)
            Preferences.SetString(LiveOpsConfigDownloader.SaveKey, LiveOpList.Write(liveOps));
    }

    public void RemoveOutdated()
    {
        var now = Get<TimeManager>().GetCurrentTime();
        var outdated = liveOps.FindAll(liveOp => !liveOp.IsRunningAt(now));
        foreach (var expiring in outdated.OfType<IExpirationBehaviour>())
            expiring.OnExpired();
        liveOps.RemoveAll(outdated.Contains);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && !IsDownloading && Clock.UtcNow > nextRefresh)
            StartRoutine(Refresh());
    }

    static void ScheduleReminder(LiveOp liveOp) => Find<PushNotificationManager>()?.ScheduleNotification(
        (float)Get<TimeManager>().GetFutureTimestamp(liveOp.endDate),
        Application.ProductName,
        Texts.Get("event.started", "{0} event has started!").Formatted(Texts.Get(liveOp.nameKey, liveOp.nameKey)),
        $"notification.event.{liveOp.nameKey}");

    IEnumerator Refresh()
    {
        IsDownloading = true;
        for (var waited = 0f; Get<TimeManager>().now is null && waited < Timeout; waited += Clock.DeltaTime)
            yield return null;

        RemoveOutdated();
        nextRefresh = Clock.UtcNow + RefreshInterval;
        yield return StartRoutine(LiveOpsConfigDownloader.Download(Timeout, Install));
    }

    void Install(List<LiveOp> merged)
    {
        // The merged copies are as old as the download's start, and open windows hold on to the live objects.
        liveOps = merged.ConvertAll(copy => liveOps.Find(copy.IsSameRunAs) ?? copy);
        (IsLoaded, IsDownloading) = (true, false);
        foreach (var liveOp in liveOps)
            liveOp.Inject(this, liveOpsBehaviourProvider, liveOpsIconProvider);

        RemoveOutdated();
        foreach (var liveOp in liveOps)
        {
            ScheduleReminder(liveOp);
            liveOp.DownloadResources();
        }

        SaveData();
    }
}
