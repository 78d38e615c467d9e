/*
 * Builds the bench verb and runs its measurements one after another. Run takes the frames and the
 * undrawn play from BenchPart, which gives each a process of its own, and then launches the built
 * game itself through Launch. The three results meet in one BenchFigures, which prints them
 * against the targets and, if a file is named, supplies the JSON. Progress and load go to the
 * console between the steps, so the table comes last.
 */
using System.CommandLine;
using System.Text.Json;

namespace Porchlight.Workbench;

/// <summary>The verb that measures how fast the game draws, plays and starts, and how much memory it needs.</summary>
static class BenchCommand
{
    /// <summary>
    /// An odd count gives the sorted launches a true middle: 3 / 2 is 1, the second fastest. The
    /// help text below says "the middle of three" and has to change with it.
    /// </summary>
    const int Launches = 3;

    public static Command Create()
    {
        var json = new Option<FileInfo>("--json") { Description = "Also writes the figures to this file." };
        // As a ushort, the count is refused by the parser when it is negative or above 65535.
        var frames = new Option<ushort>("--frames") { Description = "The frames measured of each scene at rest.", DefaultValueFactory = _ => 600 };
        var levels = new Option<ushort>("--levels") { Description = "The levels played undrawn.", DefaultValueFactory = _ => 200 };
        var game = new Option<FileInfo>("--game") { Description = "The built game to launch. [default: the one built beside the workbench]" };
        var trace = new Option<DirectoryInfo>("--trace") { Description = "Also writes a table for each scene to this folder: where each frame's time went, and what it collected and compiled." };
        var command = new Command("bench", """
            Measures the game; a benchmark, not a test. It needs a display with OpenGL.
            In a window of 1280 x 720 that does not wait for the display, it draws the scenes: board (level 1 at rest), cascade (two
            colour bombs mixed on a full 9 x 9 board, the first time in the run), room and shop. A frame's time runs from its input
            to its presentation, and each frame advances the game by 1/60 s. Bytes are those that a frame allocated on the game's
            thread. Each scene has a floor of its own: the same frames played again with their drawing recorded, then the recordings
            drawn in the window with no game behind them. A scene and its floor take three turns each, and the turn with the middle
            median counts of either; the scene's median is held to 1.5 x its floor's, and the cascade's 99th percentile to 2 x its
            floor's (floorP99Ms). The board and the room at rest are held to under 512 B a frame.
            timesRealTime: the automatic player plays the campaign's levels one after another in one undrawn game (the game's start
            is not counted); it is the seconds of play on the game's clock divided by the processor seconds of the whole process,
            server, collector and every other thread included, so one core would play this many times faster than real time.
            launchSeconds: the built game, started with a new data folder, until its title screen opens (the middle of three).
            peakMb: the most memory held by the process that played those levels, with its server; the built game's peak by its
            title is shown as well. The frames and the undrawn play each run in a process of their own: the frames compile in tiers,
            as the built game does, and the undrawn play compiles at once, as the workbench always does.
            """) { json, frames, levels, game, trace };
        command.SetAction(given => Run(given.GetValue(json), given.GetValue(frames), given.GetValue(levels),
            given.GetValue(game)?.FullName ?? Launch.BuiltGame, given.GetValue(trace)?.FullName));
        return command;
    }

    /// <summary>
    /// Returns 0 even when a target is missed, which shows only in the table. A part that fails
    /// throws in BenchPart and ends the run before any figures are printed.
    /// </summary>
    static int Run(FileInfo? json, int frames, int levels, string game, string? trace)
    {
        Console.WriteLine($"Load before: {LoadAverage()}");
        var drawn = BenchPart.RunFrames(frames, trace);
        Console.WriteLine($"Frames measured; load {LoadAverage()}");
        var undrawn = BenchPart.RunUndrawn(levels);
        Console.WriteLine($"Undrawn play measured; load {LoadAverage()}");
        // ToList makes the launches happen here, once each and in turn, before the load is read
        // again. Time and peak memory both come from the launch with the middle time, so that peak
        // is not itself a median.
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch.Measure(game)).OrderBy(launch => launch.Seconds).ToList();
        var figures = new BenchFigures(drawn, undrawn, launches[Launches / 2]);
        Console.WriteLine($"Load after: {LoadAverage()}");

        figures.Print();
        // Written after the table is printed, so a path that cannot be written does not lose the
        // figures.
        if (json is not null)
            File.WriteAllText(json.FullName, JsonSerializer.Serialize(figures.ToJson(), new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    /// <summary>
    /// Keeps the first three fields, the averages over 1, 5 and 15 minutes: "0.52 0.58 0.59 1/389
    /// 4242" becomes "0.52 0.58 0.59".
    /// </summary>
    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";
}
