/*
 * Makes a temporary folder for one test and deletes it at the end, after closing the data folder
 * if that lies inside.
 */
namespace Porchlight.Tests.StorageTests;

/// <summary>An empty folder that is gone after the test.</summary>
sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("porchlight-").FullName;

    public string this[string name] => Path.Join(Root, name);

    public static ScratchFolder AsDataFolder()
    {
        var folder = new ScratchFolder();
        DataFolder.Open(folder.Root);
        return folder;
    }

    public void Dispose()
    {
        // Open files can block the deletion on Windows, so both are closed first, the preferences
        // before their folder.
        if (DataFolder.IsOpen && DataFolder.Root.StartsWith(Root))
        {
            Preferences.Close();
            DataFolder.Close();
        }

        Directory.Delete(Root, recursive: true);
    }
}
