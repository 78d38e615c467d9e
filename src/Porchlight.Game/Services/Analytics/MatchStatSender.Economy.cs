/*
 * Turns moments of the shop, rewards, notifications and rating into analytics events, each public
 * method being one chain. Creating the StatEvent reads the player's balances at that instant,
 * With, Ensure and Named add fields and rows, and Send queues the result or drops it when no
 * StatsManager is found. The deltas only travel beside the balances and change none, so whether a
 * balance already includes its delta depends on when the caller calls.
 */
namespace Porchlight.Services;

public sealed partial class MatchStatSender
{
    /// <summary>Diamonds were spent on lives, moves or superstars.</summary>
    public void OnAdRequest(string ad_request_purpose, int energy, int hcDelta) =>
        new StatEvent("ad_request_event", energy, hcDelta: -hcDelta)
            .Ensure("ad_request_puropose_id", "ad_request_purpose", "ad_request_purpose", ad_request_purpose).Send();

    /// <summary>
    /// Spells out Ensure because the row's column is "name", where Named would make it
    /// "offerpack_name".
    /// </summary>
    public void OnOfferpackOpened(string offerId, bool automatic) =>
        new StatEvent("offerpack_opened_event").With(("automatic", automatic)).Ensure("offerpack_id", "offerpack", "name", offerId).Send();

    /// <summary>
    /// Both deltas go out with the sign the caller gives: an hc_delta of 100 is sent as
    /// pearls_delta 100.
    /// </summary>
    public void OnPackageBought(string packageId, string windowSource, int hc_delta, int energyDelta) =>
        new StatEvent("package_buy_event", energyDelta, hcDelta: hc_delta).With(("window_source", windowSource)).Named("package", packageId).Send();

    public void OnChestClaimed(string chestType, string chestContent, int goldDelta, int hcDelta) =>
        new StatEvent("chest_open_event", 0, goldDelta, hcDelta).With(("reward", chestContent)).Named("chest", chestType).Send();

    public void OnPiggyWindowEnter(int hcInPiggy, int timeLeft, int firstStep, int maxCapacity) =>
        new StatEvent("piggybank_window_enter_event").With(Piggy(hcInPiggy, timeLeft, firstStep, maxCapacity)).Send();

    /// <summary>
    /// The whole content of the piggy counts as gained, so hcInPiggy 40 is sent both as
    /// pearls_delta 40 and as pearls_amount 40.
    /// </summary>
    public void OnPiggyBuy(int hcInPiggy, int timeLeft, int firstStep, int maxCapacity) =>
        new StatEvent("piggybank_buy_event", hcDelta: hcInPiggy).With(Piggy(hcInPiggy, timeLeft, firstStep, maxCapacity)).Send();

    public void DailyRewardCollectEvent(int day, long local_ts, int goldDelta, int hcDelta, int superstars_delta) =>
        new StatEvent("daily_reward_collect_event", 0, goldDelta, hcDelta)
            .With(("superstars_delta", superstars_delta), ("day_order", day), ("local_ts", local_ts)).Send();

    public void OnWheelWindowEnterEvent() => new StatEvent("wheel_window_enter_event").Send();

    public void OnWheelRewardReceiveEvent(bool premium, bool jackpot, string rewardJson, int hcDelta) =>
        new StatEvent("wheel_reward_receive_event", hcDelta: hcDelta).With(("premium", premium), ("jackpot", jackpot), ("reward", rewardJson)).Send();

    /// <summary>
    /// The group goes into a row under notification_type_id; Named("notification", ...) would claim
    /// the key notification_id, which the notification's own id takes here.
    /// </summary>
    public void OnPushNotificationClicked(string notificationId, string notificationGroup) =>
        new StatEvent("notification_clicked_event").With(("notification_id", notificationId))
            .Ensure("notification_type_id", "notification", "notification_type", notificationGroup).Send();

    public void OnRateUsShown(bool automatic) => new StatEvent("rate_us_opened_event").With(("automatic", automatic)).Send();

    public void OnRateUsSend(int stars, bool automatic) => new StatEvent("rate_us_send_event").With(("stars", stars), ("automatic", automatic)).Send();

    public void DevModeActivated() => new StatEvent("devmode_event").Send();

    static (string, object?)[] Piggy(int diamonds, int timeLeft, int firstStep, int capacity) =>
        [("pearls_amount", diamonds), ("time_left", timeLeft), ("first_threshold", firstStep), ("second_threshold", capacity)];
}
