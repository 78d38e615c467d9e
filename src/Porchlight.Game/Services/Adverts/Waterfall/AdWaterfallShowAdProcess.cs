/*
 * Walks one advert request down its list, moving on only when the current step reports failure.
 * NextStep records the step, asks it, and passes a callback that leads to the next one; past the
 * end of the list it records the failure ID and calls onShowFail. The owner reads lastStepID and
 * lastStepChangeTime to judge whether the silence means success.
 */
namespace Porchlight.Services;

/// <summary>One request for an advert on its way down a list of steps, each of which is asked once at most.</summary>
public sealed class AdWaterfallShowAdProcess(
    AdWaterfallType type, string adTag, List<AdWaterfallStepInfo> waterfallSteps, OnShowRewardedAdCompleted? onCompleted, Action? onShowFail)
{
    public const string SPECIAL_FAILURE_STEP = "failed";

    int nextStepIndex;

    public float lastStepChangeTime { get; private set; } = Clock.RealTime;
    public string lastStepID { get; private set; } = "";

    public bool IsBanner() => type == AdWaterfallType.BANNER;

    public void Process() => NextStep();

    public void NextStep()
    {
        // Past the end this is null, and the failure is tracked too: after three failed steps it
        // is reported with index 3.
        var step = waterfallSteps.ElementAtOrDefault(nextStepIndex);
        lastStepID = step?.stepId ?? SPECIAL_FAILURE_STEP;
        TrackStepTried(lastStepID, nextStepIndex, type.Key());
        if (step is not null && AdWaterfall.get.verbose)
            Log.Info($"Processing next waterfall step for type {type},index {nextStepIndex} priority {step.order} description: {step.instance}");

        // Ties the callback to its step. The first step gets turn 1; once it fails, the index
        // becomes 2, so a second report from it no longer matches and cannot skip a step.
        var turn = ++nextStepIndex;
        if (step is null)
        {
            onShowFail?.Invoke();
            return;
        }

        Ask(step, onFail: () =>
        {
            if (nextStepIndex == turn)
                NextStep();
        });
        lastStepChangeTime = Clock.RealTime;
    }

    static void TrackStepTried(string stepId, int stepNumber, string typeName) =>
        AdWaterfall.get.statWaterfallStepTried?.Invoke(stepId, stepNumber, typeName);

    void Ask(AdWaterfallStepInfo step, OnShowAdFailed onFail)
    {
        // A rewarded request may carry interstitial steps at its end. With that option on, each
        // step is therefore asked for its own type and not for that of the request.
        switch (step.instance, AdWaterfall.get.rewardedWithInterstitial ? step.type : type)
        {
            case (null, _): onFail(); break;
            case var (network, kind) when kind == AdWaterfallType.REWARDED: network.ShowRewardedAd(adTag, onCompleted, onFail); break;
            case var (network, kind) when kind == AdWaterfallType.BANNER: network.ShowBanner(adTag, onFail); break;
            case var (network, _): network.ShowInterstitialAd(adTag, onFail); break;
        }
    }
}
