namespace Porchlight.Core;

/// <summary>Prepares the ground for writing a file.</summary>
public static class FileExtensions
{
    /// <summary>Creates the folder that would hold a file. The last name of the path always counts as the file's.</summary>
    public static void CreateDirectoryIfNotExists(this string? folder)
    {
        if (Path.GetDirectoryName(folder) is { Length: > 0 } directory)
            Directory.CreateDirectory(directory);
    }
}
