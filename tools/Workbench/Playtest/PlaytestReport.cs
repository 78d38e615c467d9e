/*
 * Turns the outcomes of the tries into a table, a line on speed, a list of faults and a JSON file.
 * Rows groups the outcomes by level, and both the table and the JSON take their figures from it,
 * so the two agree. A fault is a try that has no result or got stuck; a lost game is none.
 */
using System.Text.Json;
using Spectre.Console;
using TryOutcome = Porchlight.Workbench.JobOutcome<Porchlight.Workbench.PlaytestTry, Porchlight.Headless.PlayResult>;

namespace Porchlight.Workbench;

/// <summary>One level with one seed.</summary>
record PlaytestTry(PlaytestLevel Level, int Seed);

/// <summary>Sums the tries up, level by level.</summary>
sealed class PlaytestReport(TryOutcome[] tries)
{
    public bool HasFaults => tries.Any(IsFault);

    /// <summary>
    /// Levels are records, so they group by value, and rows come in the order in which the levels
    /// first appear among the tries. Mixed tries share one level and so fall into one row, whatever
    /// their seeds.
    /// </summary>
    IEnumerable<Row> Rows => tries.GroupBy(attempt => attempt.Job.Level, (level, attempts) => new Row(level, [.. attempts]));

    public void PrintTable()
    {
        var table = new Table().AddColumns("Level", "Name", "Tries", "Wins", "Superstars", "Moves left", "Score", "Stuck", "Exceptions");
        foreach (var row in Rows)
        {
            // Square brackets in a name would be read as markup if it weren't escaped.
            table.AddRow($"{row.Level.Number}{(row.Level.IsHard ? " hard" : "")}", Markup.Escape(row.Level.Name), $"{row.Tries.Length}",
                $"{row.Count(PlayOutcome.Won)}", $"{row.Superstars}", row.MeanOfWins(win => win.MovesLeft, "0.0"), row.MeanOfWins(win => win.Score, "0"),
                $"{row.Count(PlayOutcome.Stuck)}", $"{row.Exceptions}");
        }

        AnsiConsole.Write(table.Caption("Superstars are the wins that filled the meter; moves left and score are the means of the wins."));
    }

    public void PrintSpeed(TimeSpan processorTime)
    {
        // A try without a result adds 0 seconds, though its processor time still counts. 6000 s of
        // play in 30 s make 200 times real time.
        var played = tries.Sum(attempt => attempt.Result?.Seconds ?? 0);
        Console.WriteLine($"{played:0} s of play in {processorTime.TotalSeconds:0.0} s of processor time: "
            + $"{played / processorTime.TotalSeconds:0} times real time on one core, start-up included.");
    }

    /// <summary>Tells of each level's first fault, and how to repeat it.</summary>
    public void PrintFaults()
    {
        // The key pairs the level with the kind of fault: ten stuck seeds of a level are told of
        // once, by the first in the array, but a level that both threw and got stuck is told of
        // twice.
        foreach (var ((level, seed), _, error) in tries.Where(IsFault).DistinctBy(attempt => (attempt.Job.Level, attempt.Error is null)))
        {
            Console.Error.WriteLine($"{level.Name}, seed {seed}: {error ?? "stuck"}");
            Console.Error.WriteLine($"  Repeat it with: playtest {level.Selector} --first-seed {seed} --seeds 1");
        }
    }

    public void WriteJson(string path) => File.WriteAllText(path, JsonSerializer.Serialize(Rows.Select(row => new
    {
        level = row.Level.Number,
        hard = row.Level.IsHard,
        tries = row.Tries.Length,
        wins = row.Count(PlayOutcome.Won),
        superstars = row.Superstars,
        winScores = row.WinScores,
        movesLeft = row.MeanOfWins(win => win.MovesLeft, "0.0"),
        stuck = row.Count(PlayOutcome.Stuck),
        exceptions = row.Exceptions,
    })));

    static bool IsFault(TryOutcome attempt) => attempt.Result is null or { Outcome: PlayOutcome.Stuck };

    sealed record Row(PlaytestLevel Level, TryOutcome[] Tries)
    {
        /// <summary>The wins whose score, moves left included, fills the meter.</summary>
        public int Superstars => Results(PlayOutcome.Won).Count(win => win.Score >= Level.RequiredPoints);

        /// <summary>What each win scored, so that the required points can be set to give the superstar to a share of them.</summary>
        public int[] WinScores => [.. Results(PlayOutcome.Won).Select(win => win.Score)];

        public int Exceptions => Tries.Count(attempt => attempt.Error is not null);

        public int Count(PlayOutcome outcome) => Results(outcome).Count();

        /// <summary>
        /// Average skips null figures and is null when no win is left, which gives "-"; wins with 3
        /// and 4 moves left average 3.5. The JSON therefore holds this figure as text.
        /// </summary>
        public string MeanOfWins(Func<PlayResult, int?> figure, string format) =>
            Results(PlayOutcome.Won).Average(figure)?.ToString(format) ?? "-";

        /// <summary>
        /// Tries without a result drop out here, so they count among a row's tries but under no
        /// outcome.
        /// </summary>
        IEnumerable<PlayResult> Results(PlayOutcome outcome) =>
            Tries.Select(attempt => attempt.Result).OfType<PlayResult>().Where(result => result.Outcome == outcome);
    }
}
