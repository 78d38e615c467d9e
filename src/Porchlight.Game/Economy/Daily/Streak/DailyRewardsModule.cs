/*
 * Reads the streak's settings, parsing them anew at each access, with defaults for the rewarding
 * days and the wrapping passed to the constructor. DailyRewardsManager takes its rules and rewards
 * from here. When the settings have been downloaded, OnModelDownloaded starts the manager's count
 * and then tells the subscribers.
 */
using System.Globalization;

namespace Porchlight.Economy;

/// <summary>The settings of <see cref="DailyRewardsManager"/>.</summary>
public sealed class DailyRewardsModule(string defaultRewardingDays, DailyRewardsManager.WrappingMode defaultWrapping) : ModelModule
{
    public const int MAX_REWARDS_CONFIGS = 31;

    const string DaysKey = "daily.rewards.days";
    const string WrappingKey = "daily.rewards.wraping";
    /// <summary>
    /// Reads as id 0 and count 0, so a day without a setting has no reward.
    /// </summary>
    const string NoReward = "0;0";

    static readonly Setting<bool> keyEnable = new("daily.rewards.enable", false);
    static readonly Setting<bool> keyDelayedWindow = new("daily.rewards.delayed.window", false);

    public event Action? onModelDownloaded;

    public bool Enable => Read(keyEnable);
    public bool IsDelayedWindow => Read(keyDelayedWindow);
    public bool IsDownloaded { get; private set; }

    public DailyRewardsManager.WrappingMode Wrapping
    {
        get
        {
            // Case is ignored. An absent setting gives the constructor's default, but a name that
            // can't be parsed gives Loop, whatever that default is.
            var name = Read(WrappingKey, $"{defaultWrapping}");
            if (Enum.TryParse(name, ignoreCase: true, out DailyRewardsManager.WrappingMode mode))
                return mode;

            Log.Error($"DailyRewardsModule: Wrapping(): wrong string to enum WrappingMode\n\"{name}\" names no mode.");
            return DailyRewardsManager.WrappingMode.Loop;
        }
    }

    /// <summary>
    /// Skips pieces that are no number, so "1,x,7" gives 1 and 7. The order matters because
    /// MaxDaysInRow takes the last entry: here a run is 7 days long, and with an empty list it is
    /// 1.
    /// </summary>
    public List<int> RewardingDays
    {
        get
        {
            var text = Read(DaysKey, defaultRewardingDays);
            List<int> days = [];
            foreach (var (i, piece) in text.Split(',').Index())
            {
                if (ParseNumber(piece) is { } day)
                    days.Add(day);
                else
                    Log.Warning($"Daily_Rewards_Module: wrong rewarding days format at split {i}: given string is {piece}; "
                        + $"all string is {text}");
            }

            return days;
        }
    }

    /// <summary>The length of a run; at least one day.</summary>
    public int MaxDaysInRow => Math.Max(1, RewardingDays.LastOrDefault());

    /// <summary>
    /// Holds an entry for each of the 31 days, including those without a reward.
    /// </summary>
    public List<RewardConfig> RewardConfigs => [.. Days.Select(RewardConfigForDay)];

    static IEnumerable<int> Days => Enumerable.Range(1, MAX_REWARDS_CONFIGS);

    /// <summary>
    /// Surrounding spaces are accepted, so " 7 " reads as 7. Null for anything unreadable leaves
    /// the fallback to the caller.
    /// </summary>
    public static int? ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Whitespace is dropped first, so " 12 ; 3 " gives id 12 and count 3. An unreadable number
    /// becomes 0 and pieces after the second are ignored; a text without a semicolon, or a day
    /// above 31, gives Empty.
    /// </summary>
    public RewardConfig RewardConfigForDay(int day) =>
        day <= MAX_REWARDS_CONFIGS && string.Concat(Read(RewardKey(day), NoReward).Where(c => !char.IsWhiteSpace(c)))
            .Split(';') is [var id, var count, ..]
            ? new(ParseNumber(id) ?? 0, ParseNumber(count) ?? 0, day)
            : RewardConfig.Empty;

    /// <summary>
    /// Lists the same keys and defaults that the properties read with; a changed default has to
    /// reach both.
    /// </summary>
    public override void FillModelDescription(ModelDescription description)
    {
        description.AddDescription(DaysKey, defaultRewardingDays);
        description.AddDescription(WrappingKey, $"{defaultWrapping}");
        base.FillModelDescription(description);
        foreach (var day in Days)
            description.AddDescription(RewardKey(day), NoReward);
    }

    public override void OnModelDownloaded()
    {
        // Comes before the event, because Init subscribes the manager's WriteLog: the log is then
        // written in this same download, with the new counts. Without a manager only the flag and
        // the event remain.
        Manager.Find<DailyRewardsManager>()?.Init(this);
        IsDownloaded = true;
        onModelDownloaded?.Invoke();
    }

    static string RewardKey(int day) => $"daily.rewards.rewards.{day}";

    /// <summary>A day's reward; the id 0 is none.</summary>
    public readonly record struct RewardConfig(int id, int count, int day)
    {
        public static RewardConfig Empty => default;
    }
}
