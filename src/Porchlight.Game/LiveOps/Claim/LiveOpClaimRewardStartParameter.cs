namespace Porchlight.LiveOps;

/// <summary>Opens the claim window for the reward of a live event, which the caller grants in <see cref="onClaim"/>.</summary>
public sealed class LiveOpClaimRewardStartParameter(
    string? eventId, Sprite? rewardBanner, Action? onClaim, Action<bool>? onAnimationFinish,
    IReadOnlyDictionary<RewardType, string> rewards, SimpleRewardClaim.LiveOpClaimTranslations? keys, string titleTranslationKey,
    RewardToClaim? rewardToClaim = null) : StartParameter
{
    public readonly string? eventId = eventId;
    public readonly Sprite? rewardBanner = rewardBanner;
    public readonly Action? onClaim = onClaim;

    /// <summary>Runs once the window is gone, and hears whether the reward was claimed.</summary>
    public readonly Action<bool>? onAnimationFinish = onAnimationFinish;

    public readonly IReadOnlyDictionary<RewardType, string> rewards = rewards;
    public readonly SimpleRewardClaim.LiveOpClaimTranslations? keys = keys;
    public readonly string titleTranslationKey = titleTranslationKey;

    /// <summary>The server's pending reward that the window shows, if it is one.</summary>
    public readonly RewardToClaim? rewardToClaim = rewardToClaim;
}
