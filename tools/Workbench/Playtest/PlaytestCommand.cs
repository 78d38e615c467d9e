/*
 * Plays a set of levels with a run of seeds and reports how the tries went. The options become a
 * list of levels and a range of seeds; Run crosses the two into tries, Play hands these to
 * FreshGames, and a PlaytestReport made from the outcomes prints the table, the speed and the
 * faults. Levels are looked up through FreshStatics, because the lookup itself starts a game. The
 * exit code is 1 when there is nothing to play or a try was at fault.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Porchlight.Isolation;
using Spectre.Console;

namespace Porchlight.Workbench;

/// <summary>The verb that has the automatic player try levels, undrawn and on all cores.</summary>
static class PlaytestCommand
{
    public static Command Create()
    {
        var levels = new Option<(int First, int Last)>("--levels")
        {
            Description = "One level of the campaign, or a range such as 10-20.",
            HelpName = "A-B",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseRange,
        };
        var files = new Option<FileSystemInfo[]>("--file") { Description = "Level files, or folders of them, instead of the campaign." };
        var seeds = new Option<ushort>("--seeds") { Description = "The tries of each level.", DefaultValueFactory = _ => 20 };
        var firstSeed = new Option<ushort>("--first-seed") { Description = "The seed of the first try.", DefaultValueFactory = _ => 1 };
        var json = new Option<FileInfo>("--json") { Description = "Also writes the counts to this file." };
        var mixed = new Option<bool>("--mixed") { Description = "Random levels that mix the blockers, one for each seed, instead of the campaign." };
        files.AcceptExistingOnly().AllowMultipleArgumentsPerToken = true;

        var command = new Command("playtest", "Has a bot play levels, and tells how it went.") { levels, files, seeds, firstSeed, json, mixed };
        // --mixed wins over --file, and --file over --levels. With none of them the range runs
        // from 1 to int.MaxValue, which InCampaign cuts to the last level of the map. A first seed
        // of 1 and 20 tries give seeds 1 to 20; as both are ushort, the range can't overflow or
        // have a negative count.
        command.SetAction(given => Run(
            given.GetValue(mixed) ? [PlaytestLevel.Mixed]
                : FindLevels(given.GetValue(files) ?? [], given.GetResult(levels) is null ? (1, int.MaxValue) : given.GetValue(levels)),
            Enumerable.Range(given.GetValue(firstSeed), given.GetValue(seeds)),
            given.GetValue(json)));
        return command;
    }

    static (int, int) ParseRange(ArgumentResult argument)
    {
        // "10-20" splits into 10 and 20; "7" has a single part, which serves as both ends. "-5"
        // leaves an empty first part and is refused, while "20-10" passes here and later selects
        // no level.
        var ends = argument.Tokens[0].Value.Split('-', 2);
        if (int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last))
            return (first, last);

        argument.AddError("--levels takes a number, or a range such as 10-20.");
        return default;
    }

    static List<PlaytestLevel> FindLevels(FileSystemInfo[] paths, (int First, int Last) range) => paths.Length > 0
        ? FreshStatics.Run(paths.SelectMany(LevelFilesAt).ToArray(), files => PlaytestLevel.InFiles(files))
        : FreshStatics.Run(range, numbers => PlaytestLevel.InCampaign(numbers.First, numbers.Last));

    /// <summary>
    /// Takes the XML files of the folder itself, not of its subfolders, and sorts them because
    /// GetFiles promises no order.
    /// </summary>
    static IEnumerable<string> LevelFilesAt(FileSystemInfo path) =>
        path is DirectoryInfo ? Directory.GetFiles(path.FullName, "*.xml").Order(StringComparer.Ordinal) : [path.FullName];

    static int Run(List<PlaytestLevel> levels, IEnumerable<int> seeds, FileInfo? json)
    {
        var tries = levels.SelectMany(level => seeds.Select(seed => new PlaytestTry(level, seed))).ToList();
        if (tries.Count == 0)
        {
            Console.Error.WriteLine("There is nothing to play.");
            return 1;
        }

        // Written to a file, the table would otherwise be squeezed into 80 columns and break the levels' names.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = 160;
        var report = new PlaytestReport(AnsiConsole.Progress().AutoClear(true).Start(progress => Play(tries, progress)));
        report.PrintTable();
        // This is the time of the whole process so far, so looking up the levels counts too.
        report.PrintSpeed(Environment.CpuUsage.TotalTime);
        report.PrintFaults();
        if (json is not null)
            report.WriteJson(json.FullName);
        return report.HasFaults ? 1 : 0;
    }

    static JobOutcome<PlaytestTry, PlayResult>[] Play(List<PlaytestTry> tries, ProgressContext progress)
    {
        var bar = progress.AddTask("Playing", maxValue: tries.Count);
        return FreshGames.Run(tries, attempt => attempt.Level.Try(attempt.Seed), _ => bar.Increment(1));
    }
}
