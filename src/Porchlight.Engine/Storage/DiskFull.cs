using Microsoft.Data.Sqlite;

namespace Porchlight.Engine;

/// <summary>Tells a fault of a disk without room from the others, so that what it stops can say so, and what to do about it.</summary>
public static class DiskFull
{
    /// <summary>What the system says of a disk without room, as the runtime reports it on Linux and macOS.</summary>
    public const int NoSpaceLeft = 28;

    const int SqliteFull = 13;
    const int DiskFullOnWindows = unchecked((int)0x80070070);
    const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    /// <summary>Whether the fault, or one that it wraps, is the disk's want of room.</summary>
    public static bool Caused(Exception? fault)
    {
        for (; fault is not null; fault = fault.InnerException)
        {
            if (fault is SqliteException { SqliteErrorCode: SqliteFull }
                or IOException { HResult: NoSpaceLeft or DiskFullOnWindows or HandleDiskFullOnWindows })
                return true;
        }

        return false;
    }
}
