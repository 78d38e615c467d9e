namespace Porchlight.Engine;

/// <summary>Where the content that ships with the game lies: beside the executable or, in a working copy, in a folder above it.</summary>
public static class ContentFolder
{
    public static string Root
    {
        get => field ??= FindFrom(AppContext.BaseDirectory);
        set;
    }

    internal static string FindFrom(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Join(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException($"There is no \"content\" folder in or above \"{start}\".");
    }
}
