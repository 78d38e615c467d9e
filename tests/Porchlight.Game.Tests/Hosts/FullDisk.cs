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
        var root = Directory.CreateTempSubdirectory().FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Size},mode=0700", "tmpfs", root) is { } refused)
        {
            Directory.Delete(root);
            Assert.Skip($"A disk of its own cannot be mounted here: {refused}");
        }

        var disk = new FullDisk(root);
        disk.FillUp();
        return disk;
    }

    /// <summary>Gives the disk its room back.</summary>
    public void Free() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root, recursive: true);
    }

    void FillUp()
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
