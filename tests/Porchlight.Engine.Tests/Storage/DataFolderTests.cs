/*
 * Tests that the data folder is private, refuses a place it cannot create, and keeps replaced and
 * set-aside files whole. Each test works in its own ScratchFolder, whose disposal also closes the
 * data folder if it was opened there.
 */
namespace Porchlight.Tests.StorageTests;

public class DataFolderTests
{
    [GameFact]
    public void The_folder_is_private_to_its_user()
    {
        using var scratch = new ScratchFolder();
        DataFolder.Open(scratch["new/data"]);

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(DataFolder.Root));
    }

    [GameFact]
    public void A_folder_that_cannot_be_made_is_refused_in_one_sentence()
    {
        using var scratch = new ScratchFolder();
        // A file stands where a parent folder is needed, so making the folder must fail.
        File.WriteAllText(scratch["file"], "");

        var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Open(scratch["file/data"]));

        Assert.Equal($"The data folder \"{scratch["file/data"]}\" cannot be written.", refusal.Message);
        Assert.False(DataFolder.IsOpen);
    }

    [GameFact]
    public void Files_are_replaced_whole_and_set_aside_without_overwriting_earlier_ones()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        DataFolder.WriteText("rooms/save", "a long first draft");
        // Shorter than the draft, so an overwrite in place would leave the draft's tail behind.
        DataFolder.WriteText("rooms/save", "first");
        DataFolder.SetAside("rooms/save");
        DataFolder.WriteText("rooms/save", "second");
        DataFolder.SetAside("rooms/save");

        Assert.False(DataFolder.Exists("rooms/save"));
        // The names of the copies are left open, so only their sorted contents are compared.
        Assert.Equal(["first", "second"], Directory.GetFiles(DataFolder.PathOf("rooms")).Select(File.ReadAllText).Order());
    }

    [GameFact]
    public void No_name_reaches_the_preferences()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();

        Assert.False(DataFolder.Exists("preferences.db"));
        Assert.Throws<IOException>(() => DataFolder.WriteText("../preferences.db", "gone"));
    }
}
