using System.Runtime.InteropServices;

namespace Porchlight.Desktop;

/// <summary>
/// Keeps off the terminal what the system's libraries print while they look for a device. Without a sound card the sound libraries
/// print a page of complaints at every start; the game's log says what matters in one line.
/// </summary>
static partial class QuietTerminal
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static T While<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux())
            return call();

        var (kept, sink) = (dup(StandardError), open("/dev/null", WriteOnly));
        if (kept < 0 || sink < 0 || dup2(sink, StandardError) < 0)
        {
            CloseAll(kept, sink);
            return call();
        }

        close(sink);
        try
        {
            return call();
        }
        finally
        {
            dup2(kept, StandardError);
            close(kept);
        }
    }

    static void CloseAll(params int[] handles)
    {
        foreach (var handle in handles.Where(handle => handle >= 0))
            close(handle);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int handle);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
