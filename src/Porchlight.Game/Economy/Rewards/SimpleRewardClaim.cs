namespace Porchlight.Economy;

/// <summary>Opens the claim window for rewards that the caller grants itself.</summary>
public sealed class SimpleRewardClaim(IReadOnlyDictionary<RewardType, string> reward, Action? onFinish, SimpleRewardClaim.TextKeys keys)
    : StartParameter
{
    public readonly IReadOnlyDictionary<RewardType, string> reward = reward;
    public readonly Action? onFinish = onFinish;
    public readonly TextKeys keys = keys;

    public static TextKeys defaultKeys => new EpisodeEndTextKeys();
    public static TextKeys wheelKeys => new WheelTextKeys();

    /// <summary>The window's texts, each a key and its English. The subheader stands on the button, and "button" above the cards.</summary>
    public abstract record TextKeys(
        string header, string defaultHeader, string subheader, string defaultSubheader, string button, string defaultButton);

    public sealed record EpisodeEndTextKeys()
        : TextKeys("episode.end.title", "Episode finished!", "episode.end.claim", "Claim reward", "episode.end.reward", "Episode reward");

    public sealed record WheelTextKeys()
        : TextKeys("wheel.end.title", "Congratulations!", "wheel.end.claim", "Claim reward", "wheel.end.reward", "Your reward");

    /// <summary>Texts that a live event has translated itself.</summary>
    public sealed record LiveOpClaimTranslations(string header, string subheader, string button);
}
