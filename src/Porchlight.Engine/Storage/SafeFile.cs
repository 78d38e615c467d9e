namespace Porchlight.Engine;

/// <summary>File operations that cannot lose what is already on the disk.</summary>
public static class SafeFile
{
    /// <summary>Creates or replaces a file, which holds the old contents or the new ones whenever the game dies.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.draft";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Whether the file is there with nothing in it, which no store of the game ever writes.</summary>
    public static bool IsEmpty(string path) => new FileInfo(path) is { Exists: true, Length: 0 };

    /// <summary>Moves an unreadable file out of the way, to a name that nothing else has, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged-{number}";

        File.Move(path, aside);
        return aside;
    }
}
