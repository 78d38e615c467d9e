using System.Globalization;
using System.Text;

namespace Porchlight.DevTools;

// The report is read by people comparing levels, so its lines keep one order: the tries, then the goals, then the meter.
public sealed partial class AISupervisor
{
    const string ClapperEnd = ":::::::::::";

    /// <summary>The tries of the current level, each goal's fastest and slowest completion, and the share of wins.</summary>
    public string GetReport()
    {
        var report = new StringBuilder();
        var recorded = tries ?? [];
        foreach (var (goal, moves) in recorded.SelectMany(static entries => entries))
            report.Append(Line("{0}:{1}", goal, moves));
        report.Append('\n');

        var byGoal = recorded.SelectMany(static entries => entries).GroupBy(static entry => entry.Key).ToList();
        foreach (var goal in byGoal)
            report.Append(Line("{0} {1}:{2}", "min", goal.Key, goal.Min(static entry => entry.Value)));
        foreach (var goal in byGoal)
            report.Append(Line("{0} {1}:{2}", "max", goal.Key, goal.Max(static entry => entry.Value)));

        var counted = numberOfTriesPerLevel - numberOfFailedTests;
        report.Append(Line("{0}:{1}", "wins", Ratio(numberOfWins, counted)));
        report.Append(Line("{0}:{1}", "movesUsage", Ratio(sumOfMoves, (currentDesign?.movesCount ?? 0) * counted)));
        return report.Append(GetClapperInfo()).ToString();
    }

    /// <summary>The points that the score meter reached in the won and in the lost tries.</summary>
    public string GetClapperInfo()
    {
        var won = clapperValues.Where(static value => value.won).Select(static value => value.points).ToList();
        var lost = clapperValues.Where(static value => !value.won).Select(static value => value.points).ToList();

        var block = new StringBuilder("::Clapper::\nWins: ");
        foreach (var points in won)
            block.Append(Invariant($"{points} "));
        block.Append("\nLoses: ");
        foreach (var points in lost)
            block.Append(Invariant($"{points} \n"));
        block.Append(Line("Clapper win avg: {0}", Ratio(won.Sum(), won.Count)));
        block.Append(Line("Clapper lose avg: {0}", Ratio(lost.Sum(), numberOfFailedTests)));
        block.Append(Line("Clapper avg: {0}", Ratio(won.Sum() + lost.Sum(), numberOfTriesPerLevel)));
        return block.Append(ClapperEnd).ToString();
    }

    // Nothing to divide by is no error here: the report then shows NaN or Infinity, and the test goes on.
    static float Ratio(int part, int whole) => (float)part / whole;

    static string Line(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values) + "\n";

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
