/*
 * Writes through the static Log while a LogFile is open on a temporary path, then reads the files
 * back. One test covers rolling to older files at a size limit, the other a disk that takes no
 * more, for which a link to /dev/full stands at the log's path.
 */
using Porchlight.Desktop;

namespace Porchlight.Tests.HostsTests;

public class LogFileTests
{
    [Fact]
    public void The_newest_lines_are_always_in_game_log_and_only_three_files_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Join(folder, "game.log");
        try
        {
            // The old scheme's newest file, left from before: rolling never writes to it.
            File.WriteAllText(RollingLog.Older(path, 3), "from before\n");
            // A line takes about 45 bytes with its time and level, so 400 bytes hold eight, and 40
            // lines roll the file several times.
            using (new LogFile(path, mostBytesPerFile: 400))
            {
                for (var line = 1; line <= 40; line++)
                    Log.Warning($"line {line:00}");
            }

            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[WRN\] line 40$", File.ReadAllLines(path)[^1]);
            // Listed from oldest to newest, so the first line numbers of the files must rise.
            var kept = new[] { RollingLog.Older(path, 2), RollingLog.Older(path, 1), path }.Select(File.ReadAllText).ToArray();
            // Reads the two digits after the first "line ", which the 00 format guarantees even
            // for numbers below ten.
            var firstLines = kept.Select(text => int.Parse(text.Split("line ")[1][..2])).ToArray();
            Assert.Equal(firstLines.Order(), firstLines);
            Assert.All(kept, text => Assert.InRange(text.Length, 1, 400));
            Assert.Equal(["game.log", "game_001.log", "game_002.log", "game_003.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal("from before\n", File.ReadAllText(RollingLog.Older(path, 3)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A full disk takes no line, and the game must still play and quit; once there is room, the log says how much it missed.
    [Fact]
    public void Lines_that_a_full_disk_cannot_take_are_counted_and_neither_writing_nor_quitting_throws()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Join(folder, "game.log");
        try
        {
            // Each write to /dev/full fails for want of space, as on a full disk.
            File.CreateSymbolicLink(path, "/dev/full");
            using (new LogFile(path))
            {
                Log.Warning("while full");
                Log.Error("still full");
                // Removing the link makes room: the next line has to create an ordinary file at
                // the same path. The two lines before it are lost, and their count is written
                // ahead of it.
                File.Delete(path);
                Log.Warning("with room");
            }

            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.EndsWith("[WRN] 2 lines before this one could not be written.", lines[0], StringComparison.Ordinal);
            Assert.EndsWith("[WRN] with room", lines[1], StringComparison.Ordinal);

            File.Delete(path);
            File.CreateSymbolicLink(path, "/dev/full");
            // Here no later line succeeds, so Dispose runs with a line still unwritten and must
            // not throw.
            var quitting = new LogFile(path);
            Log.Error("the last line");
            quitting.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
