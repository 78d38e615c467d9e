using Porchlight.Disks;

namespace Porchlight.Tests.HostsTests;

/// <summary>
/// A small memory disk of its own, filled to its last byte, for what a player meets with no room left. Where no disk can be mounted
/// here the test is skipped with the reason, which the test run then counts apart from those that passed.
/// </summary>
sealed class FullDisk : IDisposable
{
    const string Size = "64k";

    readonly MemoryDisk disk;

    FullDisk(MemoryDisk disk) => this.disk = disk;

    /// <summary>Where the disk is mounted.</summary>
    public string Root => disk.Root;

    public static FullDisk Mount()
    {
        var disk = MountAt(Directory.CreateTempSubdirectory().FullName, Size);
        disk.FillUp();
        return disk;
    }

    /// <summary>
    /// An empty disk of the size given, mounted at the folder before anything is in it, as under a game's data folder that is to
    /// fill up later while the game plays.
    /// </summary>
    public static FullDisk MountUnder(string folder, string size) => MountAt(Directory.CreateDirectory(folder).FullName, size);

    static FullDisk MountAt(string root, string size)
    {
        if (MemoryDisk.Mount(root, size, out var why) is { } disk)
            return new FullDisk(disk);
        Directory.Delete(root);
        Assert.Skip($"This test fills a disk of its own, and {why}.");
        return null!;
    }

    /// <summary>Gives the disk its room back.</summary>
    public void Free() => disk.Free();

    public void Dispose()
    {
        disk.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    /// <summary>Takes the disk's last byte.</summary>
    public void FillUp() => Assert.Equal(0, disk.FillUp());
}
