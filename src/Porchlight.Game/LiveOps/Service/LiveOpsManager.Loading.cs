namespace Porchlight.LiveOps;

// Loading, refreshing and saving the list.
public sealed partial class LiveOpsManager
{
    static readonly TimeSpan RefreshInterval = TimeSpan.FromHours(2);

    public static readonly DataNotice PaidStepsFollowed = new DataNotice("saving.events.follow.server",
        "Your event progress now follows the server's: the steps it has paid out count as claimed, and the rest are won again.").AtRest();

    DateTime nextRefresh = DateTime.MaxValue;

    /// <summary>Every running event, active or not.</summary>
    public List<LiveOp> liveOps { get; private set; } = [];

    /// <summary>A list has been installed in this run.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsDownloading { get; private set; }

    static float Timeout => Get<ModelManager>().events.downloadTimeout;

    public override void Init()
    {
        // A win that a kill cut off from its callback still tells the events what the server counted of it.
        BadServer.get.OnRestoredReply(RequestRoutes.LevelWon, WinEvents.Hear);
        PlayerId.GetServerId(_ => StartRoutine(Refresh()));
    }

    /// <summary>Writes at once, so that a claim, its goods and its report to the server survive a kill together or not at all.</summary>
    public void SaveData()
    {
        if (IsLoaded)
            Preferences.SetString(LiveOpsConfigDownloader.SaveKey, LiveOpList.Write(liveOps));
    }

    /// <summary>The steps of the runs whose claims are counted here, each by its run and its place.</summary>
    public IEnumerable<(string run, int index)> Steps() =>
        liveOps.OfType<LocalLiveOp>().SelectMany(run => run.rewards.Select((_, index) => (run.uiq, index))).ToList();

    /// <summary>
    /// Brings the claims of the runs held here to the steps that the server has paid, named "{run}.{index}", as the level follows
    /// the server's, but for the steps left alone, and tells the player where they differed.
    /// </summary>
    public void FollowPaidSteps(IReadOnlySet<string> paid, Func<string, int, bool> isLeftAlone, string why)
    {
        var changed = liveOps.OfType<LocalLiveOp>().ToList()
            .FindAll(run => run.FollowPaidSteps(index => paid.Contains($"{run.uiq}.{index}"), index => isLeftAlone(run.uiq, index)));
        if (changed.Count == 0)
            return;

        Log.Info($"The events {string.Join(", ", changed.Select(run => run.uiq))} held other claimed steps than the server has paid, "
            + $"since {why}; they follow the server's now.");
        SaveData();
        DataNotices.Post(PaidStepsFollowed);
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
