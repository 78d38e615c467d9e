using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Porchlight.Workbench;

/// <summary>How fast and how lean the game plays undrawn: game seconds against processor seconds, and memory along the way.</summary>
sealed record UndrawnFigures(
    int Levels, int Wins, double PlayedSeconds, double ProcessorSeconds, double HeapMbEarly, double HeapMbAtEnd, double PeakMb)
{
    public double TimesRealTime => PlayedSeconds / ProcessorSeconds;
}

/// <summary>
/// Has the automatic player go through the campaign's levels one after another in one game, as a player's game would, in a
/// process of its own so that its memory is the game's and its server's alone.
/// </summary>
static class UndrawnPlay
{
    const string VerbName = "bench-undrawn";

    // Memory is first taken once the levels' own first costs are behind.
    const int EarlyLevels = 10;

    /// <summary>The verb by which the benchmark starts the play in another process.</summary>
    public static Command Create()
    {
        var levels = new Option<ushort>("--levels") { DefaultValueFactory = _ => 200 };
        var command = new Command(VerbName, "Plays levels undrawn for the benchmark, and prints its figures.") { levels };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var figures = FreshStatics.Run((int)given.GetValue(levels), count => Run(count, seed: 1));
            Console.WriteLine(JsonSerializer.Serialize(figures with { PeakMb = Launch.PeakResidentMb(Environment.ProcessId) }));
        });
        return command;
    }

    public static UndrawnFigures InChildProcess(int levels)
    {
        var entry = Assembly.GetEntryAssembly()!.Location;
        var host = Environment.ProcessPath!;
        string[] arguments = [VerbName, "--levels", $"{levels}"];
        var start = new ProcessStartInfo(host, Path.GetFileNameWithoutExtension(host) == "dotnet" ? [entry, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The undrawn play did not start.");
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0 && lines is [.., var last]
            ? JsonSerializer.Deserialize<UndrawnFigures>(last)!
            : throw new InvalidOperationException($"The undrawn play failed with exit code {process.ExitCode}.");
    }

    /// <summary>Plays a number of levels, from the first one on and round again. It needs fresh statics.</summary>
    static UndrawnFigures Run(int levels, int seed)
    {
        var game = TestGame.Start(new() { Seed = seed }).LoadBoardScene();
        game.FrameSeconds = Clock.LongestStep;
        var campaign = Manager.Get<MinigameManager>();
        var (wins, played, heapEarly) = (0, 0.0, 0.0);

        var processorBefore = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < levels; i++)
        {
            var number = 1 + i % MinigameManager.biggestIndexInLevelMap;
            var result = game.AutoPlay(campaign.GetDesignAt(number) ?? throw new InvalidDataException($"Level {number} is unreadable."));
            played += result.Seconds;
            wins += result.Outcome == PlayOutcome.Won ? 1 : 0;
            if (i + 1 == Math.Min(EarlyLevels, levels))
                heapEarly = HeapMb();
        }

        var processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalSeconds;
        return new(levels, wins, played, processor, heapEarly, HeapMb(), 0);
    }

    // What stays in use after a full collection: growth here is a leak, whatever the collector's own habits.
    static double HeapMb() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
}
