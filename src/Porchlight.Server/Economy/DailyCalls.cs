using System.Text.Json;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>Keeps each player's place in the calendar of daily rewards, and pays one slot on each of their local days.</summary>
static class DailyCalls
{
    const string ProgressKey = "daily";
    const int Config = 0;

    // What the game itself falls back on when the settings leave it out.
    const int DefaultUnlockedLevel = 9;

    [Direct(RequestRoutes.Segment + DirectRoutes.DailyRewardReady)]
    static Reply Availability(Call call)
    {
        var progress = ProgressOf(call);
        return Reply.Json(new JsonObject
        {
            ["isNextRewardAvailable"] = progress.IsDue(call.Now),
            ["day"] = progress.Slot % Calendar(call).Length,
            ["config"] = Config,
        });
    }

    [Queued(RequestRoutes.DailyReward, Pays = true, RecordsTellRepeats = true)]
    static void Claim(Call call)
    {
        var offset = call.Fields.Int(RequestFields.PlayerOffset, -12, 14);
        var opensAt = call.Settings.FindInt("daily.unlocked") ?? DefaultUnlockedLevel;
        call.Require(call.Wallet[Balance.Level] >= opensAt, StatusCodes.Status409Conflict, $"The daily rewards open at level {opensAt}.");
        call.AdditionalData["localTs"] = call.Now.AddHours(offset).ToUnixTimeSeconds();
        var progress = ProgressOf(call);
        if (!progress.IsDue(call.Now))
            return;

        var calendar = Calendar(call);
        call.Grant(Rewards.Parse(call.Settings.Text($"daily.reward.{calendar[progress.Slot % calendar.Length]}")));

        // A change of time zone never brings back a date that has been paid.
        var date = Math.Max(LocalDate(call.Now, offset), progress.PaidDate + 1);
        call.Player[ProgressKey] = JsonSerializer.Serialize(new Progress((progress.Slot + 1) % calendar.Length, date, offset));
    }

    static string[] Calendar(Call call) => call.Settings.Text($"daily.config.{Config}").Split(',', StringSplitOptions.TrimEntries);

    static Progress ProgressOf(Call call) => JsonSerializer.Deserialize<Progress>(call.Player[ProgressKey] ?? "{}");

    static int LocalDate(DateTimeOffset now, int offset) => DateOnly.FromDateTime(now.UtcDateTime.AddHours(offset)).DayNumber;

    /// <summary>The next slot, and the local date and UTC offset of the last claim. Only a claim tells the offset.</summary>
    readonly record struct Progress(int Slot, int PaidDate, int Offset)
    {
        public bool IsDue(DateTimeOffset now) => LocalDate(now, Offset) > PaidDate;
    }
}
