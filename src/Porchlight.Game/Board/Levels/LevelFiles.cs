namespace Porchlight.Board;

/// <summary>Finds the texts of levels among the downloaded and the built-in files. No name can lead out of their folders.</summary>
public static class LevelFiles
{
    const string DownloadedFolder = "Levels";
    const string BuiltInFolder = "levels";
    const string Extension = ".xml";

    /// <summary>The level that the game was started with, if any.</summary>
    public static string? LaunchedPath { get; set; }

    public static string? ReadDownloaded(string fileName)
    {
        if (!DataFolder.IsOpen || !SafePath.TryJoin(DataFolder.PathOf(DownloadedFolder), fileName, out var path) || !File.Exists(path))
            return null;

        Log.Info(path);
        return File.ReadAllText(path);
    }

    /// <summary>The one exception: the file whose full path the game was started with.</summary>
    public static string? ReadLaunched(string path) =>
        Path.IsPathRooted(path) && path == LaunchedPath && File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>The name's own extension, if it has one, does not matter.</summary>
    public static string? ReadBuiltIn(string fileName) =>
        SafePath.TryNormalize(fileName, out var name)
        && Resources.TryReadText($"{BuiltInFolder}/{Path.ChangeExtension(name, Extension)}", out var text)
            ? text
            : null;

    /// <summary>Every downloaded level or, while nothing has been downloaded, every built-in one.</summary>
    public static IEnumerable<(string Path, string Text)> ReadAll()
    {
        // The folder can exist for the sake of an extra package alone.
        var folder = DataFolder.IsOpen ? DataFolder.PathOf(DownloadedFolder) : null;
        if (!Directory.Exists(folder) || Directory.GetFiles(folder) is not [_, ..] downloaded)
            return Resources.ReadTexts(BuiltInFolder, $"*{Extension}");

        return downloaded
            .Where(path => !Path.GetFileName(path).Contains("levelMap", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(path => (path, File.ReadAllText(path)));
    }
}
