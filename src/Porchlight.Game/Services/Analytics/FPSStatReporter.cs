/*
 * Measures the average frame rate separately for each game mode. UpdateAndCheck adds a frame to
 * the current mode's sample and says when a report is due; GetStat then turns that sample into a
 * stat and starts it afresh.
 */
using System.Globalization;

namespace Porchlight.Services;

/// <summary>Reports every ten seconds the frame rate of the part of the game that is open then.</summary>
public sealed class FPSStatReporter : StatReporter
{
    public const int REPORT_TIME = 10;

    readonly (float Seconds, int Frames)[] samples = new (float, int)[Enum.GetValues<GameMode>().Length];
    float time;
    GameMode currentMode;
    string? additionalData;

    public void SetGameMode(GameMode mode)
    {
        currentMode = mode;
        Log.Info($"Changed gamemode to: {mode}");
    }

    public GameMode GetGameMode() => currentMode;

    public void SetAdditionalData(string data) => additionalData = data;

    public override bool UpdateAndCheck()
    {
        // Taken by reference, so the assignment below writes into the array and not to a copy.
        ref var sample = ref samples[(int)currentMode];
        sample = (sample.Seconds + Clock.RealDeltaTime, sample.Frames + 1);
        // One clock serves all the modes. After 6 seconds of Dialogue and just over 4 of Minigame
        // a report is due, and it covers only the Minigame part.
        time += Clock.RealDeltaTime;
        return time > REPORT_TIME;
    }

    public override StatsManager.Stat GetStat()
    {
        // Needs at least one frame counted in the current mode since its last report, because the
        // seconds are the divisor. 600 frames in 10 seconds give "60.00". Samples of the other
        // modes are kept.
        var (seconds, frames) = samples[(int)currentMode];
        (samples[(int)currentMode], time) = (default, 0);
        return new FPSStat((frames / seconds).ToString("n2", CultureInfo.InvariantCulture), $"{currentMode}", additionalData);
    }

    public sealed class FPSStat(string fps, string mode, string? data) : StatsManager.Stat("fpsAvg")
    {
        public readonly string fps = fps;
        public readonly string game_mode_name = mode;
        public readonly string? data = data;

        public override string ToString() => $"[FPSStat] Fps:{fps} Mode:{game_mode_name} Data:{data}";
    }
}
