using System.ComponentModel;
using System.Diagnostics;

namespace Porchlight.Desktop;

/// <summary>
/// Hands an address to the desktop's command for opening it, and tells whether that command took it. The command finds the browser
/// itself and says in its exit code when there is none; a browser that it starts may keep it busy, and that counts as taken.
/// </summary>
static class BrowserCommand
{
    /// <summary>How long the command may take to say that it failed.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>False when the command is missing or fails within the patience.</summary>
    public static bool Open(Uri address, string command, TimeSpan patience)
    {
        // The address is one argument of its own, never read by a shell.
        var start = new ProcessStartInfo(command) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null && (!process.WaitForExit(patience) || process.ExitCode == 0);
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
