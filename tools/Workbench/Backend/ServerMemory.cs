using System.Globalization;

namespace Porchlight.Workbench;

/// <summary>How much memory the backend that listens on a loopback port of this machine holds, read from the system's own tables.</summary>
static class ServerMemory
{
    /// <summary>Far more than the backend needs for its content and many players, and far less than a flood made it hold.</summary>
    public const long MostResident = 300L * 1024 * 1024;

    const string Listening = "0A";

    /// <summary>The resident memory in bytes of the process that listens on the address's port, or null where it cannot be told.</summary>
    public static long? Resident(string address)
    {
        if (ListeningProcess(new Uri(address).Port) is not { } process) return null;

        var line = File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return line is null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }

    static int? ListeningProcess(int port)
    {
        if (!File.Exists("/proc/net/tcp")) return null;

        var socket = File.ReadLines("/proc/net/tcp").Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault(row => row[3] == Listening && int.Parse(row[1].Split(':')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture) == port)?[9];
        if (socket is null) return null;

        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var process)) continue;
            try
            {
                if (Directory.EnumerateFiles(Path.Combine(folder, "fd")).Any(fd => new FileInfo(fd).LinkTarget == $"socket:[{socket}]"))
                    return process;
            }
            catch (Exception denied) when (denied is UnauthorizedAccessException or IOException)
            {
                // Another user's process, or one that has just ended.
            }
        }
        return null;
    }
}
