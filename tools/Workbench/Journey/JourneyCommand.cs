/*
 * Turns the command line into one of two runs of Journey.Run, and the outcome into console text
 * and an exit code, 0 for success and 1 for failure. Without --record, one journey plays to its
 * end or to a fault, and its rooms are printed as a table. With --record, batches of journeys
 * differ only in their Variation, and the first won game found is saved. Both paths use the same
 * recordings folder: a journey replays from it the games that match its seed, also on the way to a
 * level being recorded.
 */
using System.CommandLine;
using Porchlight.Isolation;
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
        // An unsigned type keeps negative counts out; with 0 no batch runs, and the command
        // reports failure.
        var tries = new Option<ushort>("--tries") { Description = "The tries that --record makes.", DefaultValueFactory = _ => 45 };
        var command = new Command("journey", """
            Plays a new profile to the end by the pointer alone: every level of the map, every room with its tasks, dialogues and popups,
            then a loop level. Prints the wins, losses and balances room by room, and fails when it is stuck, meets an exception or a
            translation key on the screen, or the server's balances are not what the game's own changes add up to (as the soak counts them).
            Where the automatic player cannot win a level, the journey replays a recorded won game from
            tools/Workbench/Journey/Recordings. To record one, run: journey [--seed N] --record LEVEL [--tries N]. It plays the journey
            of that seed up to the level, a try on each core, varies the automatic player's moves there until a try wins, and writes
            the moves there. A recording holds for its seed's journey: record again when a level before it or the level changes.
            """) { seed, output, record, tries };
        // Recording passes no picture folder, so --out has no effect together with --record, nor
        // --tries without it.
        command.SetAction(given => given.GetValue(record) is { } level
            ? Record(new(given.GetValue(seed), null, RecordingsFolder, level), given.GetValue(tries))
            : Run(new(given.GetValue(seed), given.GetValue(output)?.FullName, RecordingsFolder)));
        return command;
    }

    /// <summary>
    /// The tools folder is a sibling of the content folder, so the path goes up one level from the
    /// content root first.
    /// </summary>
    static string RecordingsFolder => Path.Join(Path.GetDirectoryName(ContentFolder.Root), "tools", "Workbench", "Journey", "Recordings");

    static int Run(JourneyOptions options)
    {
        // Written to a file, the table would otherwise be squeezed into 80 columns.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = 160;
        var result = FreshStatics.Run(options, Journey.Run);
        // Printed before the fault is looked at, so a stuck journey still shows the rooms it
        // closed; a room it was stuck in has no row.
        PrintTable(result);
        Console.WriteLine($"{result.GameHours:0.0} hours of game time, {result.Screenshots} screens pictured.");
        if (result.FastestWin is not null)
            Console.WriteLine(result.FastestWin);
        if (result.Fault is null)
            return 0;

        Console.Error.WriteLine(result.Fault);
        Console.Error.WriteLine($"Repeat it with: journey --seed {options.Seed}" + (options.Folder is null ? "" : $" --out \"{options.Folder}\""));
        return 1;
    }

    static void PrintTable(JourneyResult result)
    {
        var table = new Table().AddColumns("Room", "Wins", "Losses", "Waits for lives", "Bought", "Server's balance");
        foreach (var row in result.Rooms)
        {
            // Only the room's name is free text, and a square bracket in it would be read as
            // markup.
            table.AddRow(Markup.Escape(row.Room), $"{row.Wins}", $"{row.Losses}", $"{row.Waits}", $"{row.Purchases}", $"{row.Server}");
        }

        AnsiConsole.Write(table);
    }

    static int Record(JourneyOptions options, int tries)
    {
        // Each try plays the journey up to the level and varies the automatic player there; the first won one is enough.
        string? fault = null;
        // With 45 tries on 16 cores the batches are 1 to 16, 17 to 32 and 33 to 45, the last cut
        // to 45 - 33 + 1 = 13.
        for (var first = 1; first <= tries; first += Environment.ProcessorCount)
        {
            var variations = Enumerable.Range(first, Math.Min(Environment.ProcessorCount, tries - first + 1)).ToList();
            var outcomes = FreshGames.Run(variations, variation => Journey.Run(options with { Variation = variation }));
            // Keeps the first fault across all batches, shown only if no try wins. A try that
            // merely loses the level has none.
            fault ??= outcomes.Select(outcome => outcome.Error ?? outcome.Result?.Fault).FirstOrDefault(error => error is not null);
            if (outcomes.Select(outcome => outcome.Result?.Recorded).FirstOrDefault(won => won is not null) is { } game)
            {
                Console.WriteLine($"Won {game.File} in {game.Moves.Count} moves: {new Recordings(options.Recordings).Save(game)}");
                return 0;
            }
        }

        Console.Error.WriteLine($"None of {tries} tries won level {options.RecordLevel}; try more with --tries."
            + (fault is null ? "" : $"\n{fault}"));
        return 1;
    }
}
