namespace Porchlight.Engine;

/// <summary>File operations that cannot lose what is already on the disk.</summary>
public static class SafeFile
{
    static volatile bool refusesWrites;

    /// <summary>Creates or replaces a file, which holds the old contents or the new ones whenever the game dies.</summary>
    /// <exception cref="IOException">The disk did not take it, as when it is full; the file is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.draft";
        try
        {
            if (refusesWrites)
                throw new IOException($"No space left on device : '{draft}'", DiskFull.NoSpaceLeft);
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

    /// <summary>
    /// Writes a file that is a copy of what can be fetched or made again, such as a download, and answers whether the disk took it.
    /// One that it did not take is told through <see cref="UnwrittenFiles"/>, and the file is as it was.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> contents)
    {
        try
        {
            Write(path, contents);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            UnwrittenFiles.Failed(path, fault);
            return false;
        }

        UnwrittenFiles.Written();
        return true;
    }

    /// <summary>Makes every later write fail as on a full disk, or lets writes work again, for checks of what a full disk does.</summary>
    public static void RefuseWrites(bool refused) => refusesWrites = refused;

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
