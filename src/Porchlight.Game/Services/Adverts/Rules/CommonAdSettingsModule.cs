/*
 * Gives the rest of the game typed answers to a handful of advert and cross-promotion switches.
 * Each static setting pairs a stored key with its default, and each public method hands one of
 * them to the inherited Read. No result is kept between calls, so a caller that needs a stable
 * value must hold on to it.
 */
namespace Porchlight.Services;

/// <summary>General switches for adverts and cross-promotion.</summary>
public sealed class CommonAdSettingsModule : ModelModule
{
    static readonly Setting<bool> keyAdMobBannerFormat = new("common.ad.settings.admob.smart.banner.size", true);
    static readonly Setting<int> keyCrosspromoHeadersCount = new("common.crosspromo.headers.count", 10);
    static readonly Setting<bool> keyCrosspromoXButtonEnabled = new("common.crosspromo.xbutton.enabled", false);
    static readonly Setting<bool> keySimplifiedTapjoyTags = new("common.ad.settings.simplified.tapjoy", false);
    static readonly Setting<int> keyCrosspromoAnimatorIndex = new("common.crosspromo.animator.index", 0);
    static readonly Setting<bool> keyShowInterstitialInsteadOfRewarded = new("common.ad.show.interstitial.instead.of.rewarded", false);
    /// <summary>
    /// AdWaterfallSettings names this same key in its own constant and reads it separately, so a
    /// renamed key has to change in both places.
    /// </summary>
    static readonly Setting<bool> keyRewardedWithInterstitial = new("common.ad.rewarded.with.interstitial", false);

    public bool CanShowSmartBanners() => Read(keyAdMobBannerFormat);
    public int GetCrosspromoHeadersCountLimit() => Read(keyCrosspromoHeadersCount);
    public bool IsCrosspromoXButtonEnabled() => Read(keyCrosspromoXButtonEnabled);
    public bool UsesSimplifiedTapjoyTags() => Read(keySimplifiedTapjoyTags);
    public int GetCrosspromoAnimatorIndex() => Read(keyCrosspromoAnimatorIndex);
    public bool ShowInterstitialInsteadOfRewarded() => Read(keyShowInterstitialInsteadOfRewarded);
    public bool IsRewardedWithInterstitial() => Read(keyRewardedWithInterstitial);
}
