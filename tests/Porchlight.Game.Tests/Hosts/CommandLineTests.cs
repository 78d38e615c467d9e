/*
 * Checks how CommandLine.Run answers good and bad arguments, by comparing its exit code, its error
 * stream and the options handed to the callback that would play the game. Most tests go through
 * the Run helper, whose callback stores the options and starts nothing. Code 2 goes with arguments
 * refused before the callback is called, 1 with a start that fails inside it, and 0 with a
 * callback that returned. The two tests of failing starts call CommandLine.Run themselves, with a
 * callback that opens the data folder or the saved game.
 */
using Porchlight.Desktop;

namespace Porchlight.Tests.HostsTests;

public class CommandLineTests
{
    /// <summary>
    /// Run splits each text at its spaces, so "--data --until-title" arrives as two arguments, and
    /// the second must not be swallowed as the folder's name. "--data saves --data --until-title"
    /// shows that a good earlier value does not make up for a later one that is missing, and
    /// "--data=" that nothing after the equals sign counts as no value.
    /// </summary>
    [Theory]
    [InlineData("--data", "--data takes a folder, and none was given.")]
    [InlineData("--data --until-title", "--data takes a folder, and none was given.")]
    [InlineData("--server --developer", "--server takes an address, and none was given.")]
    [InlineData("--size --fullscreen", "--size takes a size such as 1280x720, and none was given.")]
    [InlineData("--seed --size 800x600", "--seed takes a whole number, and none was given.")]
    [InlineData("--until-title --level", "--level takes a level file, and none was given.")]
    [InlineData("--seed 3 --seed", "--seed takes a whole number, and none was given.")]
    [InlineData("--data saves --data --until-title", "--data takes a folder, and none was given.")]
    [InlineData("--data=", "--data takes a folder, and none was given.")]
    [InlineData("--data= --until-title", "--data takes a folder, and none was given.")]
    public void An_option_without_its_value_is_refused_in_one_sentence_and_nothing_starts(string given, string sentence)
    {
        var (exitCode, errors, played) = Run(given);

        // The null stands for the options: the callback was not called, so no game would have
        // started.
        Assert.Equal((2, sentence + Environment.NewLine, null), (exitCode, errors, played));
    }

    /// <summary>
    /// "./--saves" holds two dashes but does not begin with them, and "-5" begins with a single
    /// one, so both are read as values.
    /// </summary>
    [Fact]
    public void Values_that_look_like_options_only_by_their_sign_are_still_values()
    {
        var (exitCode, errors, played) = Run("--data ./--saves --seed -5 --until-title");

        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Equal(("./--saves", -5, true), (played!.Data, played.Seed, played.QuitsAtTitle));
    }

    [Fact]
    public void A_blank_folder_is_refused_as_no_folder()
    {
        // Given as an array, because splitting one string at its spaces would turn the blank
        // folder into three empty arguments.
        var (exitCode, errors, played) = Run(["--data", "  ", "--until-title"]);

        Assert.Equal((2, "--data takes a folder, and none was given." + Environment.NewLine, null), (exitCode, errors, played));
    }

    /// <summary>
    /// Each row is an option, its value and the sentence expected, where {0} becomes the path of
    /// the level file. The seed overflows an int, and the sizes break the range once above both
    /// maxima and once with a negative height.
    /// </summary>
    public static TheoryData<string, string, string> RefusedValues => new()
    {
        { "--seed", "99999999999999999999", "--seed takes a whole number from -2147483648 to 2147483647." },
        { "--size", "16384x16384", "--size takes a width from 240 to 7680 and a height from 240 to 4320, such as 1280x720." },
        { "--size", "1280x-720", "--size takes a width from 240 to 7680 and a height from 240 to 4320, such as 1280x720." },
        { "--level", "notes.txt", "\"{0}\" cannot be played as a level: it is not a level's XML." },
        { "--level", "/dev/null", "\"{0}\" cannot be played as a level: it is not a level's XML." },
        { "--level", "moveless.xml", "\"{0}\" cannot be played as a level: it has no moves to play." },
        { "--level", "boardless.xml", "\"{0}\" cannot be played as a level: it has no board." },
        { "--level", "missing.xml", "There is no level file \"{0}\"." },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_value_that_cannot_be_used_is_refused_in_one_sentence_and_nothing_starts(string option, string value, string sentence)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Names of level files are joined to the temporary folder. "/dev/null" is a full path
            // already, and seeds and sizes are no paths, so these pass unchanged.
            var file = value.StartsWith('/') || option != "--level" ? value : Path.Join(folder, value);
            // Writes a file for each relative level name in the rows but missing.xml, which has to
            // be absent to get its own sentence.
            WriteLevelFixtures(folder);

            var (exitCode, errors, played) = Run([option, file, "--data", Path.Join(folder, "data")]);

            Assert.Equal((2, string.Format(sentence, file) + Environment.NewLine, null), (exitCode, errors, played));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_level_of_the_campaign_is_taken_by_its_full_path()
    {
        // The path goes in relative to the current directory and is expected back in full, so the
        // options must hold the resolved path.
        var level = Path.Join(ContentFolder.Root, "levels", "level-001.xml");
        var (exitCode, errors, played) = Run(["--level", Path.GetRelativePath(Environment.CurrentDirectory, level)]);

        Assert.Equal((0, "", level), (exitCode, errors, played!.Level));
    }

    /// <summary>
    /// Each XML level has one defect, so its refusal can have no other cause: moveless.xml has
    /// goals and a slot but 0 moves, and boardless.xml has 20 moves and goals but no slot.
    /// </summary>
    static void WriteLevelFixtures(string folder)
    {
        const string Goals = """<goals><goal type="ColorCollectionGoal"/></goals>""";
        const string Slots = """<slots><slot position="(0, 0)"/></slots>""";
        File.WriteAllText(Path.Join(folder, "notes.txt"), "Level 3 wants fewer moves.\n");
        File.WriteAllText(Path.Join(folder, "moveless.xml"), $"""<level moves="0">{Goals}{Slots}</level>""");
        File.WriteAllText(Path.Join(folder, "boardless.xml"), $"""<level moves="20">{Goals}<slots/></level>""");
    }

    // Started from a launcher, the player sees no error stream: the one sentence goes to a message box as well.
    [Theory]
    [InlineData("saves")]
    [InlineData("saves/game")]
    public void A_data_folder_that_cannot_be_written_is_refused_in_one_sentence_on_the_error_stream_and_on_screen(string data)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // With a file of this name in the way, "saves" asks for a folder where a file is, and
        // "saves/game" for a folder beneath a file.
        File.WriteAllText(Path.Join(folder, "saves"), "A file, where the folder would be.");
        try
        {
            var given = Path.Join(folder, data);
            using var errors = new StringWriter();
            var shown = new List<string>();
            // The folder is opened inside the callback, after the arguments were accepted, which
            // is why the code expected is 1 and not 2.
            var exitCode = CommandLine.Run(["--data", given], options => DataFolder.Open(options.Data), errors, shown.Add);

            var sentence = $"The data folder \"{given}\" cannot be written.";
            Assert.Equal((1, sentence + Environment.NewLine), (exitCode, errors.ToString()));
            Assert.Equal([sentence], shown);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A new player's first start on a disk with no byte free: the folder can be made, the saved game's first page cannot.
    [Fact]
    public void A_start_on_a_full_disk_says_that_the_disk_is_full_and_starts_afresh_once_there_is_room()
    {
        // The disk is full from the start. Where none can be mounted, the test is skipped here.
        using var disk = FullDisk.Mount();
        var data = Path.Join(disk.Root, "saves");
        try
        {
            using var errors = new StringWriter();
            var shown = new List<string>();
            var exitCode = CommandLine.Run(["--data", data], _ => OpenSavedGame(data), errors, shown.Add);

            var sentence = $"The saved game in \"{data}\" cannot be opened: the disk is full, so make some room on it and start the game again.";
            Assert.Equal((1, sentence + Environment.NewLine), (exitCode, errors.ToString()));
            Assert.Equal([sentence], shown);

            // The second start calls OpenSavedGame directly, with no CommandLine.Run to turn a
            // failure into a sentence, so an exception here fails the test.
            disk.Free();
            OpenSavedGame(data);
            Preferences.SetInt("coins", 5);
            Preferences.Commit();
            Assert.False(Preferences.CannotSave);
            // The file that the refusal left had no header; taken as damaged it would be set aside, and the player told of it.
            Assert.Empty(Directory.GetFiles(data, "*.damaged*"));
            Assert.False(DataNotices.TryTake(out _));
        }
        finally
        {
            // Both are closed before the disk goes, as the using disposes it after this block has
            // run.
            Preferences.Close();
            DataFolder.Close();
        }
    }

    /// <summary>
    /// Preferences.Open is given no path, so the data folder has to be opened first.
    /// </summary>
    static void OpenSavedGame(string data)
    {
        DataFolder.Open(data);
        Preferences.Open();
    }

    static (int ExitCode, string Errors, DesktopOptions? Played) Run(string arguments) => Run(arguments.Split(' '));

    /// <summary>
    /// Stays null in Played unless the callback ran, which is how the tests tell a refusal from a
    /// start. Empty entries are dropped when the error stream is split, so a run without errors is
    /// compared with an empty list of messages.
    /// </summary>
    static (int ExitCode, string Errors, DesktopOptions? Played) Run(string[] arguments)
    {
        DesktopOptions? played = null;
        using var errors = new StringWriter();
        var shown = new List<string>();
        var exitCode = CommandLine.Run(arguments, options => played = options, errors, shown.Add);
        // Whatever the error stream says is shown too, and nothing else.
        Assert.Equal(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries), shown);
        return (exitCode, errors.ToString(), played);
    }
}
