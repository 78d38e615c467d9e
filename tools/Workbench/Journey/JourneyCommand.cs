using System.CommandLine;
using Spectre.Console;

namespace Porchlight.Workbench;

/// <summary>The verb that plays a new profile through the whole campaign by the pointer, and the recording of won games for it.</summary>
static class JourneyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the game and its server.", DefaultValueFactory = _ => 1 };
        var output = new Option<DirectoryInfo>("--out") { Description = "Where a picture of each new screen goes." };
        var record = new Option<int?>("--record")
        {
            Description = "Records a won game of this level, for the journey to replay, instead of playing the journey.",
            HelpName = "LEVEL",
        };
        var tries = new Option<ushort>("--tries") { Description = "The seeds that --record tries.", DefaultValueFactory = _ => 200 };
        var command = new Command("journey", """
            Plays a new profile to the end by the pointer alone: every level of the map, every room with its tasks, dialogues and popups,
            then a loop level. Prints the wins, losses and balances room by room, and fails when it is stuck, meets an exception or a
            translation key on the screen, or the server's balances are not what the game's own changes add up to.
            Where the automatic player cannot win a level, the journey replays a recorded won game from
            tools/Workbench/Journey/Recordings. To record one, run: journey --record LEVEL [--tries N]. It tries seeds with the
            automatic player until one wins, and writes the seed and moves there. Record again when the level changes.
            """) { seed, output, record, tries };
        command.SetAction(given => given.GetValue(record) is { } level
            ? Record(level, given.GetValue(tries))
            : Run(new(given.GetValue(seed), given.GetValue(output)?.FullName, RecordingsFolder)));
        return command;
    }

    static string RecordingsFolder => Path.Join(Path.GetDirectoryName(ContentFolder.Root), "tools", "Workbench", "Journey", "Recordings");

    static int Run(JourneyOptions options)
    {
        // Written to a file, the table would otherwise be squeezed into 80 columns.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = 160;
        var result = FreshStatics.Run(options, Journey.Run);
        PrintTable(result);
        Console.WriteLine($"{result.GameHours:0.0} hours of game time, {result.Screenshots} screens pictured.");
        if (result.Fault is null)
            return 0;

        Console.Error.WriteLine(result.Fault);
        Console.Error.WriteLine($"Repeat it with: journey --seed {options.Seed}" + (options.Folder is null ? "" : $" --out \"{options.Folder}\""));
        return 1;
    }

    static void PrintTable(JourneyResult result)
    {
        var table = new Table().AddColumns("Room", "Wins", "Losses", "Waits for lives", "Bought", "Server's balance", "Game's changes add up to");
        foreach (var row in result.Rooms)
        {
            table.AddRow(Markup.Escape(row.Room), $"{row.Wins}", $"{row.Losses}", $"{row.Waits}", $"{row.Purchases}", $"{row.Server}",
                row.Server == row.Expected ? "the same" : $"{row.Expected}");
        }

        AnsiConsole.Write(table);
    }

    static int Record(int level, int tries)
    {
        // In rounds of one seed a core, since the first won seed is enough.
        string? error = null;
        for (var first = 1; first <= tries; first += Environment.ProcessorCount)
        {
            var seeds = Enumerable.Range(first, Math.Min(Environment.ProcessorCount, tries - first + 1)).ToList();
            var outcomes = FreshGames.Run(seeds, seed => Journey.Record(level, seed));
            error ??= outcomes.FirstOrDefault(outcome => outcome.Error is not null)?.Error;
            if (outcomes.Select(outcome => outcome.Result).FirstOrDefault(won => won is not null) is { } game)
            {
                Console.WriteLine($"Seed {game.Seed} won {game.File} in {game.Moves.Count} moves: {new Recordings(RecordingsFolder).Save(game)}");
                return 0;
            }
        }

        Console.Error.WriteLine($"None of {tries} seeds won level {level}; try more with --tries." + (error is null ? "" : $"\n{error}"));
        return 1;
    }
}
