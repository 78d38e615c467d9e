using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Porchlight.Workbench;

/// <summary>What the built game took to show its title to a new player, and the most memory that it held by then.</summary>
sealed record LaunchFigures(double Seconds, double PeakMb);

/// <summary>Starts the built game in a window of its own, with a new data folder, until its title screen has been shown.</summary>
static class Launch
{
    const string TitleLine = "The title screen was shown";
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);
    static readonly Regex peak = new(@"at most (\d+) MB");

    /// <summary>The game that was built beside the workbench, in the same configuration.</summary>
    public static string BuiltGame
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            return Path.Join(folder.Parent!.Parent!.FullName, "Porchlight.Desktop", folder.Name, "Porchlight.Desktop");
        }
    }

    public static LaunchFigures Measure(string game)
    {
        if (!File.Exists(game))
            throw new FileNotFoundException($"There is no built game at {game}: build src/Porchlight.Desktop first.", game);

        var data = Directory.CreateTempSubdirectory("porchlight-launch-");
        try
        {
            return TimeToTitle(game, data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static LaunchFigures TimeToTitle(string game, string data)
    {
        var start = new ProcessStartInfo(game, ["--data", data, "--seed", "1", "--size", "1280x720", "--until-title"])
        {
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{game} did not start.");
        try
        {
            var reading = Task.Run(() => WaitForTitle(process.StandardOutput));
            if (!reading.Wait(patience) || reading.Result is not { } line)
                throw new InvalidOperationException($"The game showed no title within {patience.TotalSeconds} s.");
            return new(watch.Elapsed.TotalSeconds, double.Parse(peak.Match(line).Groups[1].Value));
        }
        finally
        {
            if (!process.WaitForExit(patience))
                process.Kill(entireProcessTree: true);
        }
    }

    static string? WaitForTitle(StreamReader output)
    {
        while (output.ReadLine() is { } line)
        {
            if (line.StartsWith(TitleLine, StringComparison.Ordinal) && peak.IsMatch(line))
                return line;
        }

        return null;
    }

    /// <summary>The most that a process has held in memory so far, as the system counts it.</summary>
    public static double PeakResidentMb(int process) =>
        double.Parse(File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
}
