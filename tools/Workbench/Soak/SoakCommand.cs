using System.CommandLine;
using System.Diagnostics;

namespace Porchlight.Workbench;

/// <summary>
/// The verb that plays the game at random for a long time, from players at several stages, on a bad network, with the clock
/// jumping and the game killed now and then. It fails when something is lost, stuck or miscounted, and says how to repeat it.
/// </summary>
static class SoakCommand
{
    const int FramesPerKill = 16_000;

    /// <summary>
    /// The exit code of a soak that found no fault but could not play every break asked for, as where no disk can be mounted: it
    /// has not checked all that it names, so it does not pass.
    /// </summary>
    public const int NotAllPlayed = 3;

    public static Command Create()
    {
        var frames = new Option<long>("--frames") { Description = "The frames that each seed plays.", DefaultValueFactory = _ => 20_000 };
        var seeds = new Option<ushort>("--seeds") { Description = "The number of seeds.", DefaultValueFactory = _ => 8 };
        var firstSeed = new Option<ushort>("--first-seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var kills = new Option<int?>("--kills") { Description = $"The kills of each seed; one in {FramesPerKill} frames if left out." };
        var breaks = new Option<bool>("--breaks")
        {
            Description = "Has some restarts also change the server, or set aside or empty the server's records or the saved game, "
                + "and plays the other breaks that are kept sound.",
        };
        var only = new Option<SoakBreak[]>("--break")
        {
            Description = $"Plays only these breaks, one or more: {SoakBreakSets.Names}.",
            AllowMultipleArgumentsPerToken = true,
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = "How many seeds play at once.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };

        var command = new Command("soak", "Plays at random for a long time, kills and restarts the game, and checks that nothing is lost. "
            + $"Exits with {NotAllPlayed} when nothing was found but a break asked for could not be played here.")
        {
            frames, seeds, firstSeed, kills, breaks, only, parallel,
        };
        command.SetAction(given => Run(given.GetValue(frames), given.GetValue(firstSeed), given.GetValue(seeds), given.GetValue(kills),
            given.GetValue(only) is { Length: > 0 } named ? [.. named.Distinct()] : given.GetValue(breaks) ? SoakBreakSets.Sound : [],
            given.GetValue(parallel)));
        return command;
    }

    static int Run(long frames, int firstSeed, int seeds, int? kills, SoakBreak[] breaks, int parallel)
    {
        var killsEach = kills ?? (int)Math.Ceiling((double)frames / FramesPerKill);
        var orders = Enumerable.Range(firstSeed, seeds)
            .Select(seed => new SoakOrder(seed, frames, killsEach, breaks, RepeatCommand(seed, frames, killsEach, breaks))).ToList();
        var settings = SoakBooks.ReadSettings(ContentFolder.Root);
        var clock = Stopwatch.StartNew();
        var outcomes = new SoakOutcome[orders.Count];
        Parallel.For(0, orders.Count, new() { MaxDegreeOfParallelism = Math.Max(1, parallel) }, index =>
        {
            outcomes[index] = new SoakRun(orders[index], settings, Tell).Run();
            lock (outcomes)
                Print(outcomes[index]);
        });

        PrintSums(outcomes, clock.Elapsed);
        return outcomes.Any(outcome => outcome.Faults.Count > 0) ? 1 : outcomes.Any(outcome => outcome.Unplayable.Count > 0) ? NotAllPlayed : 0;
    }

    static void Tell(string fault)
    {
        lock (Console.Error)
            Console.Error.WriteLine(fault);
    }

    static string RepeatCommand(int seed, long frames, int kills, SoakBreak[] breaks) =>
        $"dotnet run --project tools/Workbench -- soak --first-seed {seed} --seeds 1 --frames {frames} --kills {kills}{BreaksOption(breaks)}";

    static string BreaksOption(SoakBreak[] breaks) =>
        breaks.Length == 0 ? "" : breaks.SequenceEqual(SoakBreakSets.Sound) ? " --breaks" : $" --break {string.Join(' ', breaks)}";

    static void Print(SoakOutcome outcome) => Console.WriteLine(
        $"Seed {outcome.Order.Seed} ({outcome.Stage}, {outcome.Reached}): {outcome.Frames} frames, {outcome.Kills} kills, {outcome.Played.Values.Sum()} breaks, {outcome.Checks} checks in {outcome.Time.TotalSeconds:0} s, "
        + $"{outcome.Frames / Math.Max(0.001, outcome.Time.TotalSeconds):0} frames a second: {(outcome.Faults.Count == 0 ? "sound" : $"{outcome.Faults.Count} faults")}, state {outcome.State}");

    static void PrintSums(SoakOutcome[] outcomes, TimeSpan time)
    {
        var frames = outcomes.Sum(outcome => outcome.Frames);
        Console.WriteLine($"{outcomes.Length} seeds, {frames} frames, {outcomes.Sum(outcome => outcome.Kills)} kills, "
            + $"{outcomes.Sum(outcome => outcome.Faults.Count)} faults in {time.TotalSeconds:0} s: "
            + $"{frames / Math.Max(0.001, time.TotalSeconds):0} frames a second in all.");
        var played = outcomes.SelectMany(outcome => outcome.Played).GroupBy(pair => pair.Key, pair => pair.Value)
            .ToDictionary(kind => kind.Key, kind => kind.Sum());
        var asked = outcomes.SelectMany(outcome => outcome.Order.Breaks).Distinct().Order().ToList();
        if (asked.Count > 0)
            Console.WriteLine($"Breaks played: {string.Join(", ", asked.Select(kind => $"{kind} {played.GetValueOrDefault(kind)}"))}.");
        // A break that the machine does not allow is neither played nor sound, and says so where the figures are read.
        foreach (var (kind, why) in outcomes.SelectMany(outcome => outcome.Unplayable).DistinctBy(pair => pair.Key).OrderBy(pair => pair.Key))
            Console.WriteLine($"Not played: {kind}: {why}.");
    }
}
