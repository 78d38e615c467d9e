using Porchlight.Disks;

namespace Porchlight.Workbench;

/// <summary>
/// A folder moved onto a small memory disk of its own with what it holds, filled to the last byte and later given room again, as a
/// phone's or a server's disk fills up; once the break is over, it goes back onto the disk that it came from with what was written
/// meanwhile. Where no disk can be mounted, the folder stays as it was and the break is not played.
/// </summary>
sealed class SoakDisk : IDisposable
{
    // What the disk holds beyond the folder's files before it is filled; the filler then takes the rest.
    const long Room = 4 << 20;

    readonly string folder;
    readonly string held;
    readonly MemoryDisk disk;

    SoakDisk(string folder, string held, MemoryDisk disk) => (this.folder, this.held, this.disk) = (folder, held, disk);

    /// <summary>Puts the folder on a disk of its own, with some room; null, with the folder as it was, where none can be mounted.</summary>
    public static SoakDisk? Mount(string folder, out string? why)
    {
        var held = folder + ".soak-held";
        Directory.CreateDirectory(folder);
        Directory.Move(folder, held);
        if (MemoryDisk.Mount(folder, $"{SoakFiles.SizeOf(held) + Room}", out why) is not { } disk)
        {
            Directory.Delete(folder);
            Directory.Move(held, folder);
            return null;
        }

        SoakFiles.CopyInto(held, folder);
        return new SoakDisk(folder, held, disk);
    }

    /// <summary>Gives the disk its room back; what the game or the server writes from now on fits.</summary>
    public void Free() => disk.Free();

    /// <summary>Fills the disk to its last byte; null once it is full, or else the room left.</summary>
    public long? FillUp() => disk.FillUp() is var room and > 0 ? room : null;

    /// <summary>Puts the folder back on the disk it came from, with what was written to it meanwhile.</summary>
    public void Dispose()
    {
        var written = held + ".written";
        try
        {
            Free();
            SoakFiles.Copy(folder, written);
        }
        finally
        {
            disk.Dispose();
            Directory.Delete(folder, recursive: true);
            Directory.Move(Directory.Exists(written) ? written : held, folder);
            if (Directory.Exists(held))
                Directory.Delete(held, recursive: true);
        }
    }
}
