/*
 * Runs advert requests through ordered lists of steps, with one set of lists for each advert type.
 * InitWithConfig fills the lists; a Show method then draws one list by weight and starts a process
 * that walks down it. No step reports success, so TrackAndRemoveFinishedProcesses infers it from
 * silence and must be called regularly. Each interstitial or rewarded advert counted that way
 * raises adsWatched, which can bring a scheduled list into force. The schedule and the count are
 * static, while the lists and running processes belong to the instance.
 */
namespace Porchlight.Services;

/// <summary>Shows an advert by asking one step after another until one of them has it.</summary>
public sealed class AdWaterfall : Component
{
    /// <summary>A step that has not reported failure within this many seconds counts as having shown its advert.</summary>
    const float ASSUME_PROCESS_FINISHED_AFTER = 5;

    /// <summary>
    /// Indexed by the numeric value of the type, as typeToPossibleSteps is, so the enum's values
    /// must run from 0 without gaps. ClearSteps leaves this schedule alone.
    /// </summary>
    static readonly Queue<StepList>[] waterfallStepsPerAdsWatched = [.. AdWaterfallTypes.All.Select(_ => new Queue<StepList>())];
    static AdWaterfall? instance;

    public Action<string, int, string>? statWaterfallStepTried;
    public Action<string>? statAdShownSuccessBasedOnTime;
    public Action? onInterstitialShown;
    public Action? onRewardedShown;

    readonly AdWaterfallStepsListForType[] typeToPossibleSteps = [.. AdWaterfallTypes.All.Select(_ => new AdWaterfallStepsListForType())];
    readonly List<AdWaterfallShowAdProcess> runningProcesses = [];

    /// <summary>
    /// Created on first use, and again if the stored instance no longer exists.
    /// </summary>
    public static AdWaterfall get => instance.Exists()
        ? instance
        : instance = SceneObject.Create(nameof(AdWaterfall)).With(new DontDestroyOnLoadBehaviour()).Add<AdWaterfall>();

    public static int adsWatched { get; private set; }

    public bool verbose { get; set; }
    public bool rewardedWithInterstitial { get; set; }

    /// <summary>Books a list to replace all others of its type once so many adverts have been watched.</summary>
    public static void AddWaterfallStepsPerAdsWatched(AdWaterfallType type, int threshold, AdWaterfallStepList list) =>
        waterfallStepsPerAdsWatched[(int)type].Enqueue(new(threshold, list));

    public void InitWithConfig(AdWaterfallConfig config)
    {
        // The order matters: Execute builds lists from the settings that Deserialize has read, and
        // the update at the end swaps in a scheduled list whose threshold has already been
        // reached.
        config.Deserialize();
        config.Execute();
        (verbose, rewardedWithInterstitial) = (config.IsVerbose(), config.IsRewardedWithInterstitial());
        UpdateStepListForAllTypes();
    }

    public void RegisterSteps(AdWaterfallType type, AdWaterfallStepList list) => ListsOf(type).Register(list);

    public void ClearSteps() => Array.ForEach(typeToPossibleSteps, lists => lists.Clear());

    public void ClearStepsForType(AdWaterfallType type) => ListsOf(type).Clear();

    public IReadOnlyList<AdWaterfallStepInfo> GetAllStepsForDebugging(AdWaterfallType type) => ListsOf(type).GetAllSteps();

    public void ShowInterstitialAd(string adTag)
    {
        if (Draw(AdWaterfallType.INTERSTITIAL) is not { } steps)
            return;
        Start(new(AdWaterfallType.INTERSTITIAL, adTag, steps, null, null));
        // Raised once the first step has been asked, which does not yet mean that an advert is on
        // screen.
        onInterstitialShown?.Invoke();
    }

    public void ShowRewardedAd(string adTag, OnShowRewardedAdCompleted? onCompleted, Action? onFail)
    {
        if (Draw(AdWaterfallType.REWARDED) is not { } steps)
            return;
        // The interstitial steps go behind the rewarded ones as a fallback. The spread builds a
        // new list, so the registered list that was drawn stays unchanged.
        if (rewardedWithInterstitial)
            steps = [.. steps, .. ListsOf(AdWaterfallType.INTERSTITIAL).GetRandomStepList() ?? []];

        Log.Info($"{rewardedWithInterstitial} : {steps.Count}");
        Start(new(AdWaterfallType.REWARDED, adTag, steps, onCompleted, onFail));
        onRewardedShown?.Invoke();
    }

    public void ShowBanner(string adTag)
    {
        if (Draw(AdWaterfallType.BANNER) is { } steps)
            Start(new(AdWaterfallType.BANNER, adTag, steps, null, null));
    }

    public void HideBanner()
    {
        // Nothing records which step put up the banner, so every registered banner step that has
        // an instance is told to hide.
        foreach (var step in ListsOf(AdWaterfallType.BANNER).GetAllSteps())
            step.instance?.HideBanner();
    }

    public void TrackAndRemoveFinishedProcesses()
    {
        // FindAll returns a separate list, so removing from runningProcesses does not disturb the
        // loop.
        foreach (var process in runningProcesses.FindAll(process => Clock.RealTime - process.lastStepChangeTime > ASSUME_PROCESS_FINISHED_AFTER))
        {
            runningProcesses.Remove(process);
            // A process that ran out of steps is dropped without being reported or counted as
            // watched.
            if (process.lastStepID == AdWaterfallShowAdProcess.SPECIAL_FAILURE_STEP)
                continue;
            statAdShownSuccessBasedOnTime?.Invoke(process.lastStepID);
            if (!process.IsBanner())
                OnAdWatched();
        }
    }

    public void OnAdWatched()
    {
        // Counting comes first, so a list booked for 3 adverts takes over as soon as the third is
        // counted.
        adsWatched++;
        UpdateStepListForAllTypes();
    }

    public void UpdateStepListForAllTypes()
    {
        foreach (var type in AdWaterfallTypes.All)
            UpdateStepList(type);
    }

    public void UpdateStepList(AdWaterfallType type)
    {
        var schedule = waterfallStepsPerAdsWatched[(int)type];
        // Looks only at the head of the queue and takes one entry per call. With thresholds booked
        // as 10 and then 2, nothing changes until the count is 10; the list for 2 follows at the
        // next update.
        if (!schedule.TryPeek(out var next) || next.adsWatched > adsWatched)
            return;
        ClearStepsForType(type);
        RegisterSteps(type, schedule.Dequeue().list);
    }

    AdWaterfallStepsListForType ListsOf(AdWaterfallType type) => typeToPossibleSteps[(int)type];

    List<AdWaterfallStepInfo>? Draw(AdWaterfallType type)
    {
        var steps = ListsOf(type).GetRandomStepList();
        if (steps is null)
            Log.Warning($"No steps lists defined in AdWaterfall for: {type}! Cannot evaluate waterfall.");
        return steps;
    }

    void Start(AdWaterfallShowAdProcess process)
    {
        // The first step is asked before the process is listed. A process whose steps all fail at
        // once is still added, and leaves with the next sweep after its time is up.
        process.NextStep();
        runningProcesses.Add(process);
    }

    readonly record struct StepList(int adsWatched, AdWaterfallStepList list);
}
