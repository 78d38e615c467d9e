using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Porchlight.Workbench;

/// <summary>The frames of the floor and of each scene.</summary>
sealed record FrameFigures(double FloorMs, Dictionary<string, SceneFigures> Scenes);

/// <summary>
/// Runs a part of the benchmark in a process of its own: so that the frames are compiled as the built game compiles them, and the
/// memory of the undrawn play is that of one game and its server.
/// </summary>
static class BenchPart
{
    const string VerbName = "bench-part";
    const string Frames = "frames";
    const string Undrawn = "undrawn";

    // The game itself compiles in tiers, while the workbench compiles at once what it plays undrawn.
    static readonly Dictionary<string, string> asTheGameCompiles = new() { ["DOTNET_TieredCompilation"] = "1" };

    public static Command Create()
    {
        var part = new Argument<string>("part") { Description = $"{Frames} or {Undrawn}." };
        var count = new Argument<int>("count") { Description = "The frames of a scene at rest, or the levels." };
        var command = new Command(VerbName, "Measures a part of the benchmark, and prints its figures.") { part, count };
        command.Hidden = true;
        command.SetAction(given => Console.WriteLine(given.GetRequiredValue(part) switch
        {
            Frames => JsonSerializer.Serialize(MeasureFrames(given.GetValue(count))),
            Undrawn => JsonSerializer.Serialize(FreshStatics.Run(given.GetValue(count), levels => UndrawnPlay.Run(levels, seed: 1))),
            var other => throw new ArgumentException($"There is no part \"{other}\"."),
        }));
        return command;
    }

    public static FrameFigures RunFrames(int frames) => Run<FrameFigures>(Frames, frames, asTheGameCompiles);

    public static UndrawnFigures RunUndrawn(int levels) => Run<UndrawnFigures>(Undrawn, levels, []);

    static FrameFigures MeasureFrames(int frames)
    {
        var floor = FreshStatics.Run(frames, BenchScenes.MeasureFloor);
        var scenes = BenchScenes.Names.ToDictionary(name => name,
            name => FreshStatics.Run((name, frames), given => BenchScenes.Measure(given.name, given.frames)));
        return new(floor.MedianMs, scenes);
    }

    static T Run<T>(string part, int count, Dictionary<string, string> environment)
    {
        var entry = Assembly.GetEntryAssembly()!.Location;
        var host = Environment.ProcessPath!;
        string[] arguments = [VerbName, part, $"{count}"];
        var start = new ProcessStartInfo(host, Path.GetFileNameWithoutExtension(host) == "dotnet" ? [entry, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"The benchmark's {part} did not start.");
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0 && lines is [.., var last]
            ? JsonSerializer.Deserialize<T>(last)!
            : throw new InvalidOperationException($"The benchmark's {part} failed with exit code {process.ExitCode}.");
    }
}
