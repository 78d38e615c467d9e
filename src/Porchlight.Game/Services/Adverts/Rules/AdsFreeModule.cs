/*
 * Gives typed access to the settings for removing adverts. Each Setting pairs a key with its
 * default, and each getter reads its value anew, so nothing is cached here that could go stale.
 * When a model has been downloaded, listeners are told through onModelDownloaded and can read the
 * getters again.
 */
namespace Porchlight.Services;

/// <summary>The terms on which a player can be rid of adverts.</summary>
public sealed class AdsFreeModule : ModelModule
{
    /// <summary>
    /// The keys must match the names used in the settings store; a renamed key would no longer find
    /// its stored value.
    /// </summary>
    static readonly Setting<string> keyAndroidAdsFreeAppURL = new("android.adsfree.app.url", "");
    static readonly Setting<string> keyiOSAdsFreeAppURL = new("ios.adsfree.app.url", "");
    static readonly Setting<bool> keyAdsFreeEnabled = new("adsfree.enabled", false);
    static readonly Setting<bool> keyForceUnlockByWatchAds = new("adsfree.force.unlock.by.watch.ads", false);
    static readonly Setting<int> keyWatchAdsToRemoveAds = new("adsfree.adstowatch", 0);
    static readonly Setting<bool> keyInstertitialInsteadOfRewarded = new("ads.interstitial.instead.rewarded", true);
    static readonly Setting<bool> keyRemoveAdsAtPayment = new("ads.remove.payment", true);
    static readonly Setting<bool> keyShowButtonInWatchXAdsPopUp = new("adsfree.show.in.watchxadspopup", false);
    static readonly Setting<bool> keySoomlaEnabled = new("soomla.enabled", false);
    static readonly Setting<string> keySoomlaAppKey = new("soomla.app.key", "");

    /// <summary>
    /// A plain delegate field, so add listeners with +=, as a simple assignment drops those already
    /// there.
    /// </summary>
    public Action? onModelDownloaded;

    public string GetAndroidAdsFreeAppURL() => Read(keyAndroidAdsFreeAppURL);
    public string GetiOSAdsFreeAppURL() => Read(keyiOSAdsFreeAppURL);
    public bool IsAdsFreeButtonEnabled() => Read(keyAdsFreeEnabled);
    public bool IsForceUnlockByWatchAdsEnabled() => Read(keyForceUnlockByWatchAds);
    public int GetAdsToWatchToRemoveAds() => Read(keyWatchAdsToRemoveAds);
    public bool IsInterstitialInsteadOfRewarded() => Read(keyInstertitialInsteadOfRewarded);
    public bool GetRemoveAdsAfterPayment() => Read(keyRemoveAdsAtPayment);
    public bool IsRemoveAdsButtonInWatchXAdsEnabled() => Read(keyShowButtonInWatchXAdsPopUp);
    public bool GetSoomlaEnabled() => Read(keySoomlaEnabled);
    public string GetSoomlaAppKey() => Read(keySoomlaAppKey);
    /// <summary>
    /// The number doubles as the switch: zero, the default, or less means that watching adverts
    /// does not remove them.
    /// </summary>
    public bool IsWatchAdsToRemoveAdsEnabled() => GetAdsToWatchToRemoveAds() > 0;

    public override void OnModelDownloaded() => onModelDownloaded?.Invoke();
}
