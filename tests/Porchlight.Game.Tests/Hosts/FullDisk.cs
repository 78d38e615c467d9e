using System.Diagnostics;

namespace Porchlight.Tests.HostsTests;

/// <summary>
/// A small memory disk of its own, filled to its last byte, for what a player meets with no room left. Mounting one needs a root
/// user's rights; where those are missing the test is skipped with the reason.
/// </summary>
sealed class FullDisk : IDisposable
{
    const string Size = "64k";

    readonly string filler;

    FullDisk(string root) => (Root, filler) = (root, Path.Join(root, "filler"));

    /// <summary>Where the disk is mounted.</summary>
    public string Root { get; }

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
        if (Run("mount", "-t", "tmpfs", "-o", $"size={size},mode=0700", "tmpfs", root) is { } refused)
        {
            Directory.Delete(root);
            Assert.Skip($"A disk of its own cannot be mounted here: {refused}");
        }

        return new FullDisk(root);
    }

    /// <summary>Gives the disk its room back.</summary>
    public void Free() => File.Delete(filler);

    // A game that was killed may hold its files open until the runtime lets go of them; a lazy unmount does not wait for that.
    public void Dispose()
    {
        if (Run("umount", Root) is not null)
            Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    /// <summary>Takes the disk's last byte.</summary>
    public void FillUp()
    {
        using var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[512];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            Assert.Equal(0, new DriveInfo(Root).AvailableFreeSpace);
        }
    }

    // Null when the program did its work, or else what it said. The soak's disks run their programs the same way; the headless
    // host, which the two share, may start none.
    static string? Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return error.Message;
        }
    }
}
