/*
 * Keeps a run of consecutive days in Preferences, counted by the device's date. DailyRewardsModule
 * calls Init once its settings have arrived; that reads the last dates, stamps today and updates
 * the run. The properties then map the run to a reward day through the module's settings, and
 * until a module is set they report the feature as disabled. Claim only records the date and
 * grants nothing itself.
 */
using static Porchlight.Economy.DailyRewardsModule;

namespace Porchlight.Economy;

/// <summary>Counts the days in a row on which the game was started, and names each day's reward, without the server.</summary>
public sealed class DailyRewardsManager : Manager
{
    public enum WrappingMode { Loop, Clamped, None }

    const char DATE_SEPARATOR = '-';
    const string KEY_LAST_LOG = "DRLastLog";
    const string KEY_LAST_CLAIMED = "DRLastClaimed";
    const string KEY_LOG_SPAN = "DRLogSpan";

    public bool debugEnable = true;
    public bool useCustomRewards;

    /// <summary>A reward's number and count, as "12;3", to stand in for every day's.</summary>
    public string customReward = "";

    DailyRewardsModule? dailyRewardsModel;

    public static DateTime today => Clock.Now.Date;

    public DateTime lastLogTime { get; private set; }
    public DateTime lastClaimedTime { get; private set; }
    public int daysInRow { get; private set; }

    public bool isEnable => dailyRewardsModel is { Enable: true };
    public bool isDownloaded => dailyRewardsModel is { IsDownloaded: true };
    public WrappingMode wrappingMode => dailyRewardsModel?.Wrapping ?? WrappingMode.Loop;
    public bool hasClaimedToday => GetDaysSpan(lastClaimedTime) == 0;
    public bool hasRewardToday =>
        dailyRewardsModel is { Enable: true } model && !hasClaimedToday && model.RewardingDays.Contains(daysInRowWrapped);

    /// <summary>
    /// With a run of 7 and daysInRow 9, Loop gives (9 - 1) % 7 + 1 = 2, Clamped gives 7 and None
    /// gives 9. MaxDaysInRow is at least 1, so the remainder never divides by zero.
    /// </summary>
    public int daysInRowWrapped => dailyRewardsModel is not { MaxDaysInRow: var run } ? 0 : wrappingMode switch
    {
        WrappingMode.Clamped => Math.Clamp(daysInRow, 1, run),
        WrappingMode.Loop => (daysInRow - 1) % run + 1,
        _ => daysInRow,
    };

    /// <summary>
    /// A custom reward that can't be read gives Empty rather than falling back to the module's
    /// reward.
    /// </summary>
    public RewardConfig todayRewardConfig =>
        (UsesCustomRewards ? CustomRewards()?[0] : dailyRewardsModel?.RewardConfigForDay(daysInRowWrapped)) ?? RewardConfig.Empty;

    public List<RewardConfig>? AllRewardConfigs => dailyRewardsModel?.RewardConfigs;

    /// <summary>
    /// Leaves out days without a reward and days beyond the length of a run; custom rewards are
    /// returned unfiltered.
    /// </summary>
    public List<RewardConfig>? FiltredRewardConfigs => UsesCustomRewards
        ? CustomRewards()
        : dailyRewardsModel?.RewardConfigs.FindAll(reward => reward.id != 0 && reward.day <= dailyRewardsModel.MaxDaysInRow);

    bool UsesCustomRewards => debugEnable && useCustomRewards;

    /// <summary>
    /// Negative when the date lies ahead of today, as after the device's clock was set back.
    /// </summary>
    public static int GetDaysSpan(DateTime date) => (today - date).Days;

    /// <summary>
    /// Nothing can be counted before the settings arrive, so the work is in the other Init.
    /// </summary>
    public override void Init() { }

    /// <summary>Counts as a start of the game today.</summary>
    public void Init(DailyRewardsModule module)
    {
        dailyRewardsModel = module;
        // Unsubscribing first keeps a single handler when Init runs again for the same module.
        module.onModelDownloaded -= WriteLog;
        module.onModelDownloaded += WriteLog;
        // Must precede SetLogSpan, which counts from the lastLogTime read here.
        SetLastTimes();
        SetLogSpan();
    }

    public void Claim()
    {
        lastClaimedTime = today;
        Preferences.SetString(KEY_LAST_CLAIMED, TextOf(today));
    }

    public void SetLastTimes()
    {
        // Read before today's date overwrites it; the other way round the span would always be 0
        // and the run would never grow.
        lastLogTime = StoredDate(KEY_LAST_LOG);
        Preferences.SetString(KEY_LAST_LOG, TextOf(today));
        lastClaimedTime = StoredDate(KEY_LAST_CLAIMED);
    }

    public string GetLog() =>
        $"Daily Rewards Manager Log: (drm)\nToday: {today}\nIs enable: {isEnable}\nDays in row wrapped: {daysInRowWrapped}\n"
        + $"Days in row: {daysInRow}\nHas claimed today: {hasClaimedToday}\nHas reward today: {hasRewardToday}\nLast login: {lastLogTime}\n";

    static string TextOf(DateTime date) => string.Join(DATE_SEPARATOR, date.Day, date.Month, date.Year);

    /// <summary>
    /// A missing or impossible date counts as yesterday. On a first start that makes the span 1, so
    /// an unset run of 0 becomes 1, and today is still unclaimed.
    /// </summary>
    static DateTime StoredDate(string key)
    {
        var yesterday = today.AddDays(-1);
        var text = Preferences.GetString(key, null) ?? TextOf(yesterday);
        Log.Info($"key: {key}; value: {text}");
        // The order is day, month, year, as TextOf writes it. Checking the month's length keeps a
        // text such as "31-2-2024" from making the constructor throw.
        return Numbers(text, DATE_SEPARATOR) is [int day and >= 1, int month and >= 1 and <= 12, int year and >= 1 and <= 9999, ..]
            && day <= DateTime.DaysInMonth(year, month)
            ? new(year, month, day)
            : yesterday;
    }

    static int?[] Numbers(string text, char separator) => [.. text.Split(separator).Select(ParseNumber)];

    void SetLogSpan()
    {
        var stored = Preferences.GetInt(KEY_LOG_SPAN);
        // With 4 stored, another start on the same day keeps 4 and one on the next day gives 5; a
        // longer gap or a date in the future starts again at 1.
        daysInRow = GetDaysSpan(lastLogTime) switch { 0 => stored, 1 => stored + 1, _ => 1 };
        Preferences.SetInt(KEY_LOG_SPAN, daysInRow);
    }

    /// <summary>
    /// Needs exactly two numbers, otherwise null. The one reward is repeated for each possible day,
    /// with day 0 in its config.
    /// </summary>
    List<RewardConfig>? CustomRewards() =>
        Numbers(customReward, ';') is [{ } id, { } count] ? [.. Enumerable.Repeat(new RewardConfig(id, count, 0), MAX_REWARDS_CONFIGS)] : null;

    void WriteLog() => Log.Info(GetLog());
}
