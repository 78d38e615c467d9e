namespace Porchlight.Engine;

/// <summary>
/// Tells of the game's files that the disk would not take, such as a download kept for a start without the server: once until
/// a file is written again, since on a full disk every download and every picture would say the same. Such a file is only ever a
/// copy of what can be fetched or made again, and the game goes on with what it holds in memory; the saved game tells of itself.
/// </summary>
public static class UnwrittenFiles
{
    // Workers write files too.
    static int isTold;

    /// <summary>Tells of the file that could not be written, unless one was told since the last that was.</summary>
    public static void Failed(string path, Exception fault)
    {
        if (Interlocked.Exchange(ref isTold, 1) == 0)
            Log.Warning($"The disk did not take \"{path}\" ({fault.Message}); the game goes on without it, and tells of no other file until one is written again.");
    }

    /// <summary>Ends the silence once a file has been written again.</summary>
    public static void Written()
    {
        if (Interlocked.Exchange(ref isTold, 0) == 1)
            Log.Always("Files are written to the disk again.");
    }
}
