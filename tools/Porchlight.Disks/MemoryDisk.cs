using System.ComponentModel;
using System.Diagnostics;

namespace Porchlight.Disks;

/// <summary>
/// A disk of its own in memory, mounted over a folder, that can be filled to its last byte and given room again, as a phone's or a
/// server's disk fills up. Mounting one takes the rights to mount: a root user's, or else those that sudo gives without asking, as
/// on a build machine. Where neither is there, no disk is made, and whoever asked for it says that it could not play what needs it.
/// </summary>
public sealed class MemoryDisk : IDisposable
{
    const string FillerName = "memory-disk-filler";

    // Whether mounting took sudo, so that unmounting does too.
    readonly bool bySudo;
    bool isMounted = true;

    MemoryDisk(string root, bool bySudo) => (Root, this.bySudo) = (root, bySudo);

    /// <summary>Where the disk is mounted.</summary>
    public string Root { get; }

    string Filler => Path.Join(Root, FillerName);

    /// <summary>
    /// Mounts an empty disk of that size (in bytes, or such as "64k" or "32m") over the folder, which is made if it is not there,
    /// and which shows nothing of what it held until the disk is gone; null, with the reason, where no disk can be mounted here.
    /// The disk belongs to whoever runs this, also when sudo mounts it.
    /// </summary>
    public static MemoryDisk? Mount(string folder, string size, out string? why)
    {
        Directory.CreateDirectory(folder);
        var options = $"size={size},mode=0700,uid={Id("-u")},gid={Id("-g")}";
        string[] mount = ["mount", "-t", "tmpfs", "-o", options, "tmpfs", folder];
        if (Run(mount) is not { } refused)
        {
            why = null;
            return new MemoryDisk(folder, bySudo: false);
        }

        if (Run(["sudo", "-n", .. mount]) is null)
        {
            why = null;
            return new MemoryDisk(folder, bySudo: true);
        }

        why = $"no disk can be mounted here by this user, nor by sudo without a password ({refused.Split('\n')[0].TrimEnd('.')})";
        return null;
    }

    /// <summary>Fills the disk to its last byte, with unbuffered writes that get smaller and smaller; answers the room that is left.</summary>
    public long FillUp()
    {
        using (var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            for (var chunk = 1 << 16; chunk > 0; chunk /= 8)
            {
                var bytes = new byte[chunk];
                try
                {
                    while (true)
                        filler.Write(bytes);
                }
                catch (IOException)
                {
                    // The disk is full at this size; a smaller write may still fit.
                }
            }
        }

        return new DriveInfo(Root).AvailableFreeSpace;
    }

    /// <summary>Gives the disk its room back; what is written from now on fits.</summary>
    public void Free() => File.Delete(Filler);

    /// <summary>Unmounts the disk, and with it all that was written to it; the folder shows again what it held before.</summary>
    public void Dispose()
    {
        if (!isMounted)
            return;
        isMounted = false;
        // A killed game, or a stopped server's pool, may hold files open until the runtime lets go of them; a lazy unmount does not
        // wait for that.
        if (Privileged("umount", Root) is { } busy && Privileged("umount", "-l", Root) is { } refused)
            throw new IOException($"The disk under {Root} could not be unmounted: {busy} {refused}");
    }

    string? Privileged(params string[] command) => bySudo ? Run(["sudo", "-n", .. command]) : Run(command);

    static string Id(string which)
    {
        using var process = Process.Start(new ProcessStartInfo("id", which) { RedirectStandardOutput = true })!;
        var id = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return id;
    }

    // Null when the program did its work, or else what it said.
    static string? Run(string[] command)
    {
        try
        {
            var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (Win32Exception error)
        {
            return error.Message;
        }
    }
}
