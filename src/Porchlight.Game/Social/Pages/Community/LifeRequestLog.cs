using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Social;

/// <summary>What this device remembers of requests for lives: those made or answered, and when the next may be made.</summary>
public static class LifeRequestLog
{
    const string ResponsesKey = "energy.responses";
    const string CooldownKey = "ask.lives.cooldown";

    /// <summary>The requests of the last day.</summary>
    public static IEnumerable<EnergyResponse> energyResponses =>
        (ServerJson.Read<EnergyResponse[]>(Preferences.GetString(ResponsesKey)) ?? [])
        .Where(response => response.time.ToUniversalTime() > Yesterday);

    public static DateTime askLivesCooldownEnd
    {
        get => DateTime.TryParse(
            Preferences.GetString(CooldownKey).Trim('"'), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var end)
            ? end
            : Yesterday;
        set => Preferences.SetString(CooldownKey, JsonConvert.SerializeObject(value));
    }

    static DateTime Yesterday => Clock.UtcNow.AddDays(-1);

    public static void Record(int id) =>
        Preferences.SetString(ResponsesKey, JsonConvert.SerializeObject(energyResponses.Append(new(Clock.UtcNow, id))));

    /// <summary>When the player made or answered the request with this line id.</summary>
    public readonly record struct EnergyResponse(DateTime time, int id);
}
