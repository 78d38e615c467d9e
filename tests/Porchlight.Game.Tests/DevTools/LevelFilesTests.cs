/*
 * Exercises LevelsFilesLoader, which reads level designs from a folder and unpacks level archives,
 * against real files below DataFolder. Tests write level files with Write or pack tar entries in
 * memory with Archive, then compare the returned designs, the files on disk and the messages
 * collected in alerts. A game is started before the loader is called. Unpacking finishes only
 * while the game runs on, so the extraction tests let it go idle before they look at the results.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;

namespace Porchlight.Tests.DevToolsTests;

public class LevelFilesTests
{
    /// <summary>
    /// Stands in for the message display: the loader gets alerts.Add as its callback. xUnit builds
    /// a new instance of the class per test, so each starts with an empty list.
    /// </summary>
    readonly List<string> alerts = [];

    [GameFact]
    public void Only_the_xml_files_directly_in_the_folder_are_read_and_they_come_sorted_by_number()
    {
        // The numbers run against the file names, so [3, 7] proves a sort by number: by name,
        // a.xml with 7 would come before d.xml with 3. Levels 5, 6 and 1 drop out for the
        // upper-case extension, the wrong extension and the subfolder.
        TestGame.Start();
        var folder = Folder("mixed");
        Write(folder, "a.xml", Level(7));
        Write(folder, "b.XML", Level(5));
        Write(folder, "c.txt", Level(6));
        Write(folder, "d.xml", Level(3));
        Write(Path.Join(folder, "deeper"), "e.xml", Level(1));

        var levels = LevelsFilesLoader.LoadLevelsFiles(folder, alerts.Add);

        Assert.Equal([3, 7], levels!.Select(design => design.number));
        Assert.Empty(alerts);
    }

    [GameTheory]
    [InlineData("", "Can't load empty string.")]
    [InlineData("missing", "Directory path is wrong!")]
    [InlineData("empty", "Directory is empty!")]
    [InlineData("damaged", "The level \"broken.xml\" is malformed")]
    public void A_folder_without_a_readable_level_gives_no_list_and_says_why(string name, string alert)
    {
        TestGame.Start();
        // The empty name must stay empty, because joining it would give the existing "cases"
        // folder instead. "missing" is the one case whose folder is not created.
        var folder = name.Length == 0 ? "" : Path.Join(DataFolder.PathOf("cases"), name);
        Directory.CreateDirectory(Folder("cases/empty"));
        Write(Folder("cases/damaged"), "broken.xml", "<level number=\"1\"><slots>");

        Assert.Null(LevelsFilesLoader.LoadLevelsFiles(folder, alerts.Add));
        Assert.StartsWith(alert, Assert.Single(alerts));
    }

    /// <summary>
    /// The name without .tar.gz or .tar becomes the folder. ".tar.gz" leaves nothing, "..tar.gz"
    /// leaves "." and "...tar.gz" leaves "..", none of which names a folder of its own. "Levels" is
    /// refused in whatever case it is written, and so is a name with either kind of slash.
    /// </summary>
    [GameTheory]
    [InlineData("pack.tar.gz", "pack")]
    [InlineData("autumn.tar", "autumn")]
    [InlineData("pack.tgz", null)]
    [InlineData("", null)]
    [InlineData(".tar.gz", null)]
    [InlineData("..tar.gz", null)]
    [InlineData("...tar.gz", null)]
    [InlineData("Levels.tar.gz", null)]
    [InlineData("lEVELS.tar", null)]
    [InlineData("../pack.tar.gz", null)]
    [InlineData("a/b.tar.gz", null)]
    [InlineData("a\\b.tar.gz", null)]
    public void A_pack_unpacks_into_a_folder_of_its_own_plain_name(string archiveName, string? folder)
    {
        TestGame.Start();

        var found = LevelsFilesLoader.PackFolderOf(archiveName, out var problem);

        Assert.Equal(folder is null ? null : DataFolder.PathOf(folder), found);
        Assert.Equal(folder is null, problem.Length > 0);
    }

    [GameFact]
    public void An_archive_cannot_write_outside_its_folder_nor_leave_links()
    {
        var game = TestGame.Start();
        var folder = DataFolder.PathOf("pack");
        var unpacked = false;

        // Seen from "pack", both escaping paths lead to escaped.xml directly in the data folder,
        // the second one by way of "Levels". They and the two links are skipped without an alert,
        // and the remaining entry is still written.
        LevelsFilesLoader.ExtractTGZ(folder, Archive(
            new UstarTarEntry(TarEntryType.RegularFile, "Levels/1.xml") { DataStream = Text(Level(1)) },
            new UstarTarEntry(TarEntryType.RegularFile, "../escaped.xml") { DataStream = Text("<level/>") },
            new UstarTarEntry(TarEntryType.RegularFile, "Levels/../../escaped.xml") { DataStream = Text("<level/>") },
            new UstarTarEntry(TarEntryType.SymbolicLink, "Levels/link.xml") { LinkName = "/etc/passwd" },
            new UstarTarEntry(TarEntryType.HardLink, "Levels/hard.xml") { LinkName = "Levels/1.xml" }), alerts.Add, () => unpacked = true);
        game.UntilIdle().Frames();

        Assert.True(unpacked);
        Assert.Equal(["Levels/1.xml"], Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')));
        Assert.False(File.Exists(DataFolder.PathOf("escaped.xml")));
        Assert.Empty(alerts);
    }

    [GameFact]
    public void A_damaged_archive_or_none_at_all_is_reported_and_unpacks_nothing()
    {
        var game = TestGame.Start();
        var folder = DataFolder.PathOf("pack");
        // The first 40 bytes keep the gzip header but cut off the data behind it, so the failure
        // comes in the middle of unpacking.
        var damaged = Archive(new UstarTarEntry(TarEntryType.RegularFile, "Levels/1.xml") { DataStream = Text(Level(1)) })[..40];

        Assert.Null(LevelsFilesLoader.ExtractTGZ(folder, [], alerts.Add));
        LevelsFilesLoader.ExtractTGZ(folder, damaged, alerts.Add, () => alerts.Add("unpacked"));
        game.UntilIdle().Frames();

        Assert.Equal("no data to unpack :(", alerts[0]);
        // Single also proves that the callback did not run, since it would have added "unpacked"
        // as a further alert.
        Assert.StartsWith("The level pack cannot be unpacked", Assert.Single(alerts[1..]));
    }

    static string Level(int number) => SampleBoards.OneSwapFromWinning.Set("number", number).ToXml();

    static string Folder(string name) => Directory.CreateDirectory(DataFolder.PathOf(name)).FullName;

    static void Write(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, name), text);
    }

    static MemoryStream Text(string text) => new(Encoding.UTF8.GetBytes(text));

    static byte[] Archive(params TarEntry[] entries)
    {
        using var packed = new MemoryStream();
        // The inner block must end before the bytes are taken. Disposal runs in reverse order: the
        // tar writer adds its closing blocks, then gzip flushes what it holds and writes its
        // trailer.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        using (var tar = new TarWriter(gzip, TarEntryFormat.Ustar))
        {
            foreach (var entry in entries)
                tar.WriteEntry(entry);
        }

        return packed.ToArray();
    }
}
