using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>Reads the files of the <see cref="ContentFolder"/> by paths such as "levels/1.xml", from any thread.</summary>
/// <remarks>Except in the Try forms, a missing file or folder throws a <see cref="MissingResourceException"/>.</remarks>
public static class Resources
{
    public static bool Exists(string path) => TryFindFile(path, out _);

    public static bool FolderExists(string folder) =>
        SafePath.TryJoin(ContentFolder.Root, folder, out var found) && Directory.Exists(found);

    public static string ReadText(string path) => TryReadText(path, out var text) ? text : throw new MissingResourceException(path);

    public static byte[] ReadBytes(string path) => TryReadBytes(path, out var bytes) ? bytes : throw new MissingResourceException(path);

    public static bool TryReadText(string path, [NotNullWhen(true)] out string? text)
    {
        text = TryFindFile(path, out var file) ? File.ReadAllText(file) : null;
        return text is not null;
    }

    public static bool TryReadBytes(string path, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = TryFindFile(path, out var file) ? File.ReadAllBytes(file) : null;
        return bytes is not null;
    }

    /// <summary>The paths of a folder's files, in ordinal order and ready for <see cref="ReadText"/>.</summary>
    public static IReadOnlyList<string> FilesIn(string folder, string pattern = "*", bool recursive = false)
    {
        var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return InOrder(Directory.EnumerateFiles(FindFolder(folder), pattern, depth));
    }

    /// <summary>The paths of the folders directly inside a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> FoldersIn(string folder) => InOrder(Directory.EnumerateDirectories(FindFolder(folder)));

    /// <summary>The text of each of a folder's files, in the ordinal order of their paths.</summary>
    public static IReadOnlyList<(string Path, string Text)> ReadTexts(string folder, string pattern = "*") =>
        [.. FilesIn(folder, pattern).Select(path => (path, ReadText(path)))];

    static bool TryFindFile(string path, [NotNullWhen(true)] out string? file) =>
        SafePath.TryJoin(ContentFolder.Root, path, out file) && File.Exists(file);

    static string FindFolder(string folder) =>
        FolderExists(folder) ? SafePath.Join(ContentFolder.Root, folder) : throw new MissingResourceException(folder);

    static string[] InOrder(IEnumerable<string> found) =>
        [.. found.Select(path => Path.GetRelativePath(ContentFolder.Root, path).Replace('\\', '/')).Order(StringComparer.Ordinal)];
}
