namespace Porchlight.Workbench;

/// <summary>Copies of folders, as a player copies a data folder to another computer or keeps a backup of it.</summary>
static class SoakFiles
{
    /// <summary>Makes <paramref name="to"/> hold what <paramref name="from"/> holds, and nothing else.</summary>
    public static void Copy(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        CopyInto(from, to);
    }

    /// <summary>Copies what <paramref name="from"/> holds into <paramref name="to"/>, which may be a disk's own top folder.</summary>
    public static void CopyInto(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Join(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Join(to, Path.GetRelativePath(from, file)));
    }

    public static long SizeOf(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) : 0;

    /// <summary>The files under a folder, by their paths inside it, in a stable order.</summary>
    public static List<string> Listing(string folder) => !Directory.Exists(folder) ? []
        : [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).Order(StringComparer.Ordinal)];
}
