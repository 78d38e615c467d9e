/*
 * Shows the calendar and claims today's reward when it closes. StartState gives each slot its
 * state from the DailyStartParameter and keeps the claimable day in waiting. Close starts the
 * cooldown, claims what is waiting and closes the screen, after which FinishState lets
 * DailyManager ask the server again.
 */
using System.Globalization;

namespace Porchlight.States;

/// <summary>Which calendar applies, the index of today's slot, and whether that is still to be claimed.</summary>
public sealed class DailyStartParameter(bool isNextRewardAvailable, int day, int config) : StartParameter
{
    public readonly bool isNextRewardAvailable = isNextRewardAvailable;
    /// <summary>
    /// Counts from 0. With day 2 and a reward available, slots 0 and 1 are unlocked, slot 2 is
    /// ready and the rest are locked; without a reward, slot 2 is locked too.
    /// </summary>
    public readonly int day = day;
    public readonly int config = config;

    /// <summary>After the last day the server is back at day 0, but until tomorrow the calendar shows as completed.</summary>
    public DailySlotState StateOf(int slot) =>
        slot < day || (day == 0 && !isNextRewardAvailable) ? DailySlotState.Unlocked
        : slot == day && isNextRewardAvailable ? DailySlotState.ReadyToUnlock
        : DailySlotState.Locked;
}

/// <summary>The calendar of daily rewards. However it is closed, it claims today's.</summary>
public sealed class DailyState : VandrelState<DailyConnector>
{
    /// <summary>
    /// While this runs, DailyManager opens the calendar from its cached day instead of asking the
    /// server.
    /// </summary>
    const double CooldownSeconds = 60;

    (int Day, Dictionary<RewardType, string> Rewards)? waiting;
    /// <summary>
    /// Keeps a second call of Close, such as from the other button, from claiming twice.
    /// </summary>
    bool isClosing;

    static DailyManager Daily => Manager.Get<DailyManager>();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (waiting, isClosing) = (null, false);
        connector.exitButton.AddClickListener(Close);
        connector.confirmButton.AddClickListener(Close);
        // The state needs a DailyStartParameter: another type fails at the cast, and null fails in
        // LayOut.
        LayOut((DailyStartParameter)startParameter!);
    }

    public override void Close()
    {
        if (isClosing)
            return;

        isClosing = true;
        // Set before the claim, so that DailyManager drops an answer to an earlier request that
        // still names this day.
        Daily.SetCooldown(CooldownSeconds);
        if (waiting is var (day, rewards))
            Claim(day, rewards);
        CloseScreen();
    }

    public override void FinishState()
    {
        base.FinishState();
        Daily.isDailyBeingShown = false;
    }

    /// <summary>
    /// Only reports statistics, as Claim has already granted the rewards. The amounts are those in
    /// the server's response, 0 where it names none.
    /// </summary>
    static void OnSuccess(int day, Response response)
    {
        var localTime = NumberIn(response.additionalData, "localTs") ?? Clock.Now.Second;
        MatchStatSender.get.DailyRewardCollectEvent(day + 1, localTime, Paid(RewardType.SC), Paid(RewardType.HC), Paid(RewardType.superstar));

        int Paid(RewardType type) => (int)(NumberIn(response.reward, $"{type}") ?? 0);
    }

    /// <summary>
    /// Goes through text because the values are untyped; a missing dictionary, a missing key or a
    /// value that is no whole number gives null.
    /// </summary>
    static long? NumberIn(Dictionary<string, object>? values, string key) =>
        long.TryParse($"{values?.GetValueOrDefault(key)}", CultureInfo.InvariantCulture, out var number) ? number : null;

    void LayOut(DailyStartParameter today)
    {
        var model = Manager.Get<ModelManager>().daily;
        var calendar = model.GetConfig(today.config);
        // The calendar needs at least as many entries as there are slots, or the index below
        // throws.
        foreach (var (day, slot) in connector.slots.Index())
        {
            var rewards = model.GetRewards(calendar[day]);
            slot.Init(day, today.StateOf(day), rewards);
            // StateOf makes at most one slot ready. If none is, waiting stays null and closing
            // claims nothing.
            if (slot.state == DailySlotState.ReadyToUnlock)
                waiting = (day, rewards);
        }

        connector.ShowTexts(hasReward: waiting is not null);
    }

    void Claim(int day, Dictionary<RewardType, string> rewards)
    {
        Manager.Get<RewardsManager>().GrantRewards(rewards, Report.ByNextRequest);
        BadServer.get.OnClaimDailyReward((int)Clock.Calendar.GetLocalNow().Offset.TotalHours, response => OnSuccess(day, response));
        // Wraps after the last slot: with 7 slots, claiming day 6 stores 0, which StateOf shows as
        // a completed calendar while no reward is available.
        Daily.cachedDays = (day + 1) % connector.slots.Length;
        // The flight gets the screen's parent, because the screen itself closes right after.
        connector.slots[day].ShowRewardAnimation(connector.flyingObject, connector.Owner.Parent);
    }
}
