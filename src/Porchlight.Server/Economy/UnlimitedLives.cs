using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// The end of the unlimited lives that the server has granted. The game keeps them on the device, so the player's record names the
/// end too, until it has passed: a backup put back, or another copy of the data folder, then holds them as the one that got them.
/// </summary>
static class UnlimitedLives
{
    const string Reward = "INF_E";
    const string Until = "lives.unlimited.until";

    /// <summary>The span of the lives bought with diamonds where the settings name none, as the game has it.</summary>
    public const int GameDefaultSeconds = 6 * 60 * 60;

    /// <summary>Extends the end by the hours of unlimited lives among the rewards, as the game does when it is granted them.</summary>
    public static void Note(Call call, Rewards rewards)
    {
        if (rewards.TryGetValue(Reward, out var amount)
            && decimal.TryParse(amount, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var hours) && hours > 0)
            Extend(call, long.CreateSaturating(Math.Ceiling(hours * TimeSpan.SecondsPerHour)));
    }

    /// <summary>Adds the seconds to the end, or to now when there is none to come.</summary>
    public static void Extend(Call call, long seconds)
    {
        var from = EndOf(call) ?? call.Now.ToUnixTimeSeconds();
        call.Player[Until] = (from + seconds).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The end in Unix seconds while it is still to come; null once it has passed, or when there never was one.</summary>
    public static long? EndOf(Call call) =>
        long.TryParse(call.Player[Until], NumberStyles.None, CultureInfo.InvariantCulture, out var end) && end > call.Now.ToUnixTimeSeconds()
            ? end
            : null;
}
