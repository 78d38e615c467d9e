/*
 * Holds the results of the benchmark's three measurements and turns them into a table for people
 * or an object for JSON. Scenes are judged mainly against their own floors, which were measured in
 * the same run, while the undrawn play and the launch have fixed limits. Only the table carries
 * targets and verdicts; the JSON has bare figures.
 */
using Spectre.Console;

namespace Porchlight.Workbench;

/// <summary>All that the benchmark measured, held against the game's targets.</summary>
sealed record BenchFigures(Dictionary<string, DrawnScene> Scenes, UndrawnFigures Undrawn, LaunchFigures Launch)
{
    const double FloorFactor = 1.5;
    const double CascadeP99Factor = 2;
    /// <summary>
    /// An exclusive limit: exactly 512 bytes misses it, while the other limits are met when
    /// equalled.
    /// </summary>
    const double RestingBytes = 512;
    const double LeastTimesRealTime = 100;
    const double LongestLaunchSeconds = 2.5;
    const double MostMb = 500;

    /// <summary>
    /// These must match the scene names that key Scenes; a name not listed here has its bytes shown
    /// without a target.
    /// </summary>
    static readonly string[] resting = ["board", "room"];

    /// <summary>
    /// The property names become the JSON keys as they stand, so renaming one changes the file's
    /// format. peakMb is the undrawn play's peak; the launched game's is only in the table.
    /// </summary>
    public object ToJson() => new
    {
        scenes = Scenes.ToDictionary(scene => scene.Key, scene => new
        {
            medianMs = scene.Value.Scene.MedianMs,
            p99Ms = scene.Value.Scene.P99Ms,
            bytesPerFrame = scene.Value.Scene.BytesPerFrame,
            floorMs = scene.Value.Floor.MedianMs,
            floorP99Ms = scene.Value.Floor.P99Ms,
            timesFloor = scene.Value.Scene.MedianMs / scene.Value.Floor.MedianMs,
        }),
        timesRealTime = Undrawn.TimesRealTime,
        launchSeconds = Launch.Seconds,
        peakMb = Undrawn.PeakMb,
    };

    public void Print()
    {
        var table = new Table().AddColumns("Figure", "Measured", "Target", "Met");
        foreach (var (name, (scene, floor)) in Scenes)
        {
            // With a floor of 2.00 ms the target is 3.00 ms, so a median of 2.60 ms shows as 1.30
            // x and is met. The verdict uses the unrounded values.
            table.AddRow($"{name}: median", $"{scene.MedianMs:0.00} ms ({scene.MedianMs / floor.MedianMs:0.00} x its floor of {floor.MedianMs:0.00} ms)",
                $"{FloorFactor * floor.MedianMs:0.00} ms", Met(scene.MedianMs <= FloorFactor * floor.MedianMs));
            var isCascade = name == "cascade";
            table.AddRow($"{name}: 99th percentile", $"{scene.P99Ms:0.00} ms ({scene.Frames} frames; its floor's {floor.P99Ms:0.00} ms)",
                isCascade ? $"{CascadeP99Factor * floor.P99Ms:0.00} ms" : "", isCascade ? Met(scene.P99Ms <= CascadeP99Factor * floor.P99Ms) : "");
            table.AddRow($"{name}: allocated a frame", $"{scene.BytesPerFrame:0} B",
                resting.Contains(name) ? $"under {RestingBytes:0} B" : "", resting.Contains(name) ? Met(scene.BytesPerFrame < RestingBytes) : "");
        }

        table.AddRow("Undrawn play", $"{Undrawn.TimesRealTime:0.0} x real time ({Undrawn.PlayedSeconds:0} s in {Undrawn.ProcessorSeconds:0.0} s)",
            $"{LeastTimesRealTime} x", Met(Undrawn.TimesRealTime >= LeastTimesRealTime));
        table.AddRow("Levels played undrawn", $"{Undrawn.Levels}, {Undrawn.Wins} won", "", "");
        table.AddRow("Allocated in that play", $"{Undrawn.AllocatedMb:0} MB, {Undrawn.CollectorSeconds:0.00} s paused to collect", "", "");
        // No verdict is computed here: the reader compares the two heap sizes.
        table.AddRow("Heap after a full collection", $"{Undrawn.HeapMbEarly:0.0} MB after every level once, {Undrawn.HeapMbAtEnd:0.0} MB at the end", "no growth", "");
        table.AddRow("Launch to the title", $"{Launch.Seconds:0.00} s", $"{LongestLaunchSeconds} s", Met(Launch.Seconds <= LongestLaunchSeconds));
        table.AddRow("Peak memory of the game at its title", $"{Launch.PeakMb:0} MB", $"{MostMb} MB", Met(Launch.PeakMb <= MostMb));
        table.AddRow("Peak memory of the undrawn play", $"{Undrawn.PeakMb:0} MB", $"{MostMb} MB", Met(Undrawn.PeakMb <= MostMb));
        AnsiConsole.Write(table);
    }

    static string Met(bool met) => met ? "yes" : "NO";
}
