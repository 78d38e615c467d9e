namespace Porchlight.App;

/// <summary>Adds up the real time for which the game has run, across runs.</summary>
public sealed class TotalPlaytimeManager : Manager
{
    const string TOTAL_PLAYTIME_PREF_KEY = "timeSinceStartup";
    const float checkingFrequencyInSecs = 10;

    double timeSinceFirstStartup;
    float lastCheckTime;

    public override void Init() { }

    /// <summary>Whole seconds, as of the last save.</summary>
    public float GetTotalPlaytime() => Preferences.GetInt(TOTAL_PLAYTIME_PREF_KEY);

    protected override void OnFirstFrame() => timeSinceFirstStartup = GetTotalPlaytime();

    protected override void OnUpdate()
    {
        var now = Clock.RealTime;
        if (now <= lastCheckTime + checkingFrequencyInSecs)
            return;

        timeSinceFirstStartup += now - lastCheckTime;
        lastCheckTime = now;
        Preferences.SetInt(TOTAL_PLAYTIME_PREF_KEY, (int)timeSinceFirstStartup);
    }
}
