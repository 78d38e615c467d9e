using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Porchlight.Isolation;

namespace Porchlight.Workbench;

/// <summary>The frames of a scene, and of its floor: the same frames' drawing replayed with no game behind it.</summary>
sealed record DrawnScene(SceneFigures Scene, SceneFigures Floor);

/// <summary>
/// Runs a part of the benchmark in a process of its own: so that the frames are compiled as the built game compiles them, and the
/// memory of the undrawn play is that of one game and its server.
/// </summary>
static class BenchPart
{
    const string VerbName = "bench-part";
    const string Frames = "frames";
    const string Undrawn = "undrawn";
    const int Rounds = 3;

    // The game itself compiles in tiers, while the workbench compiles at once what it plays undrawn.
    static readonly Dictionary<string, string> asTheGameCompiles = new() { ["DOTNET_TieredCompilation"] = "1" };

    public static Command Create()
    {
        var part = new Argument<string>("part") { Description = $"{Frames}, {Undrawn} or the name of one scene." };
        var count = new Argument<int>("count") { Description = "The frames of a scene at rest, or the levels." };
        var trace = new Argument<string?>("trace") { Description = "A folder for the stages of each scene's frames; for one scene, a file.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(VerbName, "Measures a part of the benchmark, and prints its figures.") { part, count, trace };
        command.Hidden = true;
        command.SetAction(given => Console.WriteLine(given.GetRequiredValue(part) switch
        {
            Frames => JsonSerializer.Serialize(MeasureFrames(given.GetValue(count), given.GetValue(trace))),
            Undrawn => JsonSerializer.Serialize(FreshStatics.Run(given.GetValue(count), levels => UndrawnPlay.Run(levels, seed: 1))),
            var scene when BenchScenes.Names.Contains(scene) => JsonSerializer.Serialize(FreshStatics.Run(
                (scene, frames: given.GetValue(count), table: given.GetValue(trace)),
                given => BenchScenes.Measure(given.scene, given.frames, given.table))),
            var other => throw new ArgumentException($"There is no part \"{other}\"."),
        }));
        return command;
    }

    public static Dictionary<string, DrawnScene> RunFrames(int frames, string? trace) => Run<Dictionary<string, DrawnScene>>(Frames, frames, asTheGameCompiles, trace);

    public static UndrawnFigures RunUndrawn(int levels) => Run<UndrawnFigures>(Undrawn, levels, []);

    // A scene and its floor take turns, so that both meet the same load; of each, the round with the middle median counts.
    static Dictionary<string, DrawnScene> MeasureFrames(int frames, string? trace)
    {
        if (trace is not null)
            Directory.CreateDirectory(trace);
        return BenchScenes.Names.ToDictionary(name => name, name =>
        {
            var rounds = Enumerable.Range(0, Rounds).Select(round => new DrawnScene(
                FreshStatics.Run((name, frames, table: trace is null || round > 0 ? null : Path.Join(trace, $"{name}.tsv")),
                    given => BenchScenes.Measure(given.name, given.frames, given.table)),
                FreshStatics.Run((name, frames), given => BenchScenes.MeasureFloor(given.name, given.frames)))).ToList();
            return new DrawnScene(Middle(rounds.Select(round => round.Scene)), Middle(rounds.Select(round => round.Floor)));
        });
    }

    static SceneFigures Middle(IEnumerable<SceneFigures> rounds) => rounds.OrderBy(figures => figures.MedianMs).ElementAt(Rounds / 2);

    static T Run<T>(string part, int count, Dictionary<string, string> environment, string? trace = null)
    {
        var entry = Assembly.GetEntryAssembly()!.Location;
        var host = Environment.ProcessPath!;
        string[] arguments = trace is null ? [VerbName, part, $"{count}"] : [VerbName, part, $"{count}", trace];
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
