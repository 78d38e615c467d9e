using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Porchlight.Engine;

/// <summary>What the game may know about the device it runs on. A host sets the facts that it knows better, or wants fixed.</summary>
public static class Device
{
    /// <summary>The server knows only phones, so this is what every host calls itself on the wire.</summary>
    public const string Platform = "android";

    /// <summary>The system that a page opened in the browser is told of, for the player reads it in the address.</summary>
    public static string System { get; } = OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    const string IdFileName = "device-id";

    // How long a device id that the disk did not take waits before it is written again.
    const double IdRetrySeconds = 5;

    /// <summary>A random id, made once. It has its own file, so the server still knows a player whose preferences are gone.</summary>
    public static string Id => field ??= DataFolder.IsOpen ? LoadOrCreateId(Path.Join(DataFolder.Root, IdFileName)) : $"{NewId():N}";

    /// <summary>Makes the id of a device that has none yet.</summary>
    public static Func<Guid> NewId { get; set; } = Guid.NewGuid;

    /// <summary>The user's language and region, such as "en-US".</summary>
    public static string Locale { get; set; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    public static DeviceLanguage Language => LanguageTags.LanguageOf(Locale);

    public static string Model { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string SystemName { get; set; } = RuntimeInformation.OSDescription;

    public static string GraphicsName { get; set; } = "Software";

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Whether there is a network over which the server might be reached.</summary>
    public static bool IsOnline { get; set; } = true;

    internal static string LoadOrCreateId(string path)
    {
        if (File.Exists(path))
        {
            if (Guid.TryParse(File.ReadAllText(path), out var stored))
                return $"{stored:N}";

            var aside = SafeFile.SetAside(path);
            Log.Error($"The device id could not be read and was set aside as \"{aside}\".");
            DataNotices.Post(DataNotices.DeviceIdSetAside.KeptAt(KeptCopy.File(aside)));
        }

        var id = $"{NewId():N}";
        Keep(path, id, isRetry: false);
        return id;
    }

    // A disk without room, as at a new player's first start on a full disk, keeps the new id in memory for this run, and it is
    // written once saving works, tried again at most every few seconds. Nothing is lost meanwhile: the saved game names the player
    // to the server too, and it cannot be written either.
    static void Keep(string path, string id, bool isRetry)
    {
        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(id));
            if (isRetry)
                Log.Always($"The device id is written to \"{path}\" now.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!isRetry)
                Log.Warning($"The device id could not be written to \"{path}\" ({fault.Message}); it is kept for this run and written once there is room.");
            var nextTry = Clock.ExactRealTime + IdRetrySeconds;
            Preferences.WhenCommitted(TryAgain);

            void TryAgain()
            {
                if (Clock.ExactRealTime < nextTry)
                    Preferences.WhenCommitted(TryAgain);
                else
                    Keep(path, id, isRetry: true);
            }
        }
    }
}
