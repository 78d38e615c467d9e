/*
 * Combines the advert-free flag, the session number and a random draw into one decision, and keeps
 * a separate switch for each screen.
 */
namespace Porchlight.App;

/// <summary>Decides whether, and on which screens, the advert banner shows.</summary>
public sealed class GlobalBannerModule : ModelModule
{
    static readonly Setting<int> keyMinSessions = new("global.banner.minsessions", 0);
    static readonly Setting<float> keyProbability = new("global.banner.probability", 1);

    public static string keyBannerEnabledFor(string state) => $"banner.enabled.{state}";

    /// <summary>
    /// The session number has to exceed minSessions, so 5 admits the sixth session first. The draw
    /// is made anew at each call, so equal arguments can give different answers.
    /// </summary>
    public static bool RequirementsFulfilled(int minSessions, float probability) =>
        PlayerSession.GetSessionNo() > minSessions && Chance.Play.Value <= probability;

    public bool HasToShowGlobalBanner() => !context.isAdsFree && RequirementsFulfilled(Read(keyMinSessions), Read(keyProbability));

    /// <summary>
    /// A screen without a switch of its own counts as enabled.
    /// </summary>
    public bool BannerEnabled(string state) =>
        !settings.HasBool(keyBannerEnabledFor(state)) || settings.GetBool(keyBannerEnabledFor(state));

    public override void OnModelDownloaded()
    {
        if (Read(keyProbability) == 0)
            MoveIfBannerEnabled.BannerDisabled();
    }
}
