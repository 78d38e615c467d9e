/*
 * Passes requests for adverts on to AdWaterfall. Videos and banners go through IsAllowed first,
 * while rewarded adverts skip it. Interstitials and completed rewarded adverts are reported to the
 * StatsManager; banners are not.
 */
namespace Porchlight.Services;

/// <summary>
/// For videos and banners this carries the answer of the rules, and for rewarded adverts it is true
/// at once, so it does not tell whether the waterfall had anything to show.
/// </summary>
public readonly record struct ShowAdResult(bool adWasShown);

/// <summary>Where a screen asks for an advert: the rules are consulted first, and then the waterfall.</summary>
public static class AdsHandler
{
    const string RewardedTag = "Rewarded";
    const string BannerContext = "banner";

    static AbstractModelManager Model => Manager.Get<AbstractModelManager>();

    public static ShowAdResult TryToShowVideo(string contextName, bool verbose = false)
    {
        // Asking can use up a turn, as a yes by time played is recorded at once, so the rules are
        // asked once per request.
        var allowed = IsAllowed(contextName, "Video", verbose);
        if (allowed)
            ShowInterstitial(contextName);
        return new(allowed);
    }

    /// <summary>No rule is asked. When an interstitial stands in for the rewarded advert, the callback is never made.</summary>
    public static ShowAdResult TryToShowRewardedVideo(OnShowRewardedAdCompleted? onCompleted)
    {
        if (Model.commonAdSettings.ShowInterstitialInsteadOfRewarded())
            ShowInterstitial(RewardedTag);
        else
            AdWaterfall.get.ShowRewardedAd(RewardedTag, Complete, () => Complete(false));
        return new(true);

        // Success and failure both end here, so the caller hears of either; a success is counted
        // before the callback runs.
        void Complete(bool success)
        {
            if (success)
                ReportShown();
            onCompleted?.Invoke(success);
        }
    }

    public static ShowAdResult TryToShowBanner(bool verbose = false)
    {
        var allowed = IsAllowed(BannerContext, "Banner", verbose);
        if (allowed)
            AdWaterfall.get.ShowBanner(BannerContext);
        return new(allowed);
    }

    public static void HideBanner() => AdWaterfall.get.HideBanner();

    static bool IsAllowed(string contextName, string kind, bool verbose)
    {
        var answer = Model.allInOneAdRequirements.HasToShowAd(contextName);
        if (verbose && !answer.enabled)
            Log.Info($"Show {kind} Fail. Reason: {answer.disabledReason}");
        return answer.enabled;
    }

    static void ShowInterstitial(string adTag)
    {
        AdWaterfall.get.ShowInterstitialAd(adTag);
        // Counted as soon as it is requested, without waiting for a result.
        ReportShown();
    }

    static void ReportShown() => Manager.Get<StatsManager>().AdShown();
}
