using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.App;

/// <summary>The game's clock. It is set by a server's Date header, so that changing the device's clock wins a player nothing.</summary>
public sealed class TimeManager : Manager
{
    const string SERVER_TIME = "use_server_time";
    const string LocalOffsetKey = "local.time.offset";
    const string DatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
    const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
    const float RefreshSeconds = 80;
    const string ClockCheck = "The check of the server's clock";

    /// <summary>Any address that answers a GET with a Date header.</summary>
    public string webTimeAddress = $"{ServerURL.GetProductionServerURL()}time";

    bool hasRequestEnded = true;
    float lastRecived;

    /// <summary>The time in the server's latest answer.</summary>
    public DateTime? now { get; private set; }

    /// <summary>How far the developer's clock is behind the device's.</summary>
    public TimeSpan localOffset
    {
        get => Preferences.GetString(LocalOffsetKey, null) is { } json ? JsonConvert.DeserializeObject<TimeSpan>(json) : TimeSpan.Zero;
        set => Preferences.SetString(LocalOffsetKey, JsonConvert.SerializeObject(value));
    }

    public override void Init()
    {
        Timers.EveryReal(RefreshSeconds, UpdateTimeIfIdle).AddTo(this);
        UpdateTime();
    }

    /// <summary>Asks for the time; the action hears of it only if an answer comes.</summary>
    public void UpdateTime(Action<DateTime>? onReceived = null)
    {
        hasRequestEnded = false;
        StartRoutine(RequestTime(onReceived));
        Log.Info(now);
    }

    public void BeSureTime(Action<DateTime>? onReceived) => UpdateTime(onReceived);

    /// <summary>Universal time, by the device until a server has answered. Only the developer's clock is local.</summary>
    public DateTime GetCurrentTime() =>
        UseServerTime() ? now?.AddSeconds(Clock.RealTime - lastRecived) ?? Clock.UtcNow : Clock.Now - localOffset;

    public double GetCurrentTimestamp() => Misc.ConvertToTimestamp(GetCurrentTime());

    /// <summary>Offers run by the device's clock, never by the server's.</summary>
    public double GetCurrentOfferpackTimestamp() => Misc.GetTimeStampDouble() - (UseServerTime() ? 0 : localOffset.TotalSeconds);

    public double GetFutureTimestamp(DateTime date) => Misc.ConvertToTimestamp(date);

    public bool UseServerTime() => PreferencesHelper.GetBool(SERVER_TIME, true);

    public void SetUseSeverTime(bool useServerTime) => PreferencesHelper.SetBool(SERVER_TIME, useServerTime);

    /// <summary>Switches to the developer's clock, in this run and later ones.</summary>
    public void SetLocalTime(TimeSpan offset)
    {
        SetUseSeverTime(false);
        localOffset = offset;
    }

    void UpdateTimeIfIdle()
    {
        if (hasRequestEnded)
            UpdateTime();
    }

    IEnumerator RequestTime(Action<DateTime>? onReceived)
    {
        var request = Http.Get(webTimeAddress);
        yield return request;

        hasRequestEnded = true;
        if (DateOf(request) is not { } date)
        {
            FailingCalls.Failed(ClockCheck, request.Error ?? "the reply has no readable date");
            yield break;
        }

        FailingCalls.Answered(ClockCheck);
        (now, lastRecived) = (date, Clock.RealTime);
        onReceived?.Invoke(date);
    }

    static DateTime? DateOf(HttpRequest request) =>
        request.ResponseHeaders.TryGetValue("date", out var header)
        && DateTime.TryParseExact(header, DatePattern, CultureInfo.InvariantCulture, AsUtc, out var date)
            ? date
            : null;
}
