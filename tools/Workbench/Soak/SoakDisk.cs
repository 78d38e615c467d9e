using System.Diagnostics;

namespace Porchlight.Workbench;

/// <summary>
/// A folder moved onto a small disk of its own, filled to the last byte and later given room again, as a phone's or a server's
/// disk fills up. The disk is a memory file system mounted over the folder, which needs the rights to mount one: a root user's, or
/// else those that sudo gives without asking, as on a build machine. Where neither is there, no disk is made and the break is not
/// played.
/// </summary>
sealed class SoakDisk : IDisposable
{
    // What the disk holds beyond the folder's files before it is filled; the filler then takes the rest.
    const long Room = 4 << 20;
    const string FillerName = "soak-filler";

    readonly string folder;
    readonly string held;
    bool isMounted;

    // Whether mounting took sudo, so that unmounting does too.
    bool bySudo;

    SoakDisk(string folder) => (this.folder, held) = (folder, folder + ".soak-held");

    string Filler => Path.Join(folder, FillerName);

    /// <summary>Puts the folder on a disk of its own, with some room; null, with the folder as it was, where none can be mounted.</summary>
    public static SoakDisk? Mount(string folder, out string? why)
    {
        var disk = new SoakDisk(folder);
        why = disk.Mount();
        return why is null ? disk : null;
    }

    /// <summary>Gives the disk its room back; what the game or the server writes from now on fits.</summary>
    public void Free() => File.Delete(Filler);

    /// <summary>Puts the folder back on the disk it came from, with what was written to it meanwhile.</summary>
    public void Dispose()
    {
        if (!isMounted)
            return;
        var written = held + ".written";
        try
        {
            Free();
            SoakFiles.Copy(folder, written);
        }
        finally
        {
            // A killed game, or a stopped server's pool, may hold files open until the runtime lets go of them; a lazy unmount does
            // not wait for that.
            if (Privileged("umount", folder) is { } busy && Privileged("umount", "-l", folder) is { } refused)
                throw new IOException($"The disk under {folder} could not be unmounted: {busy} {refused}");
            isMounted = false;
            Directory.Delete(folder, recursive: true);
            Directory.Move(Directory.Exists(written) ? written : held, folder);
            if (Directory.Exists(held))
                Directory.Delete(held, recursive: true);
        }
    }

    string? Mount()
    {
        Directory.CreateDirectory(folder);
        Directory.Move(folder, held);
        Directory.CreateDirectory(folder);
        var size = SoakFiles.SizeOf(held) + Room;
        // The disk belongs to whoever runs the soak, also when sudo mounts it.
        var options = $"size={size},mode=0700,uid={Id("-u")},gid={Id("-g")}";
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder) is { } refused)
        {
            bySudo = Run("sudo", "-n", "mount", "-t", "tmpfs", "-o", options, "tmpfs", folder) is null;
            if (!bySudo)
            {
                Directory.Delete(folder);
                Directory.Move(held, folder);
                return $"a disk of its own could not be mounted, by this user or by sudo without a password: {refused.Split('\n')[0]}";
            }
        }

        isMounted = true;
        SoakFiles.CopyInto(held, folder);
        return null;
    }

    /// <summary>Fills the disk to its last byte, with unbuffered writes that get smaller and smaller; null once it is full, or else the room left.</summary>
    public long? FillUp()
    {
        Write();
        var room = new DriveInfo(folder).AvailableFreeSpace;
        return room == 0 ? null : room;
    }

    void Write()
    {
        using var filler = new FileStream(Filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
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

    string? Privileged(string program, params string[] arguments) => bySudo ? Run("sudo", ["-n", program, .. arguments]) : Run(program, arguments);

    static string Id(string which)
    {
        using var process = Process.Start(new ProcessStartInfo("id", which) { RedirectStandardOutput = true })!;
        var id = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return id;
    }

    // Null when the program did its work, or else what it said.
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
