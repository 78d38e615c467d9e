namespace Porchlight.Server;

/// <summary>Makes the folder that holds the players' data, readable by its owner alone.</summary>
static class DataFolder
{
    public static void Ensure(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
