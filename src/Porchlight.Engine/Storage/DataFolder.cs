using System.Text;

namespace Porchlight.Engine;

/// <summary>The folder for all that outlives a run; it belongs to its user alone, and to one running game at a time.</summary>
public static class DataFolder
{
    const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    static string? root;
    static FileStream? claim;

    public static bool IsOpen => root is not null;

    /// <summary>The folder itself, where the engine and the host keep their own files.</summary>
    public static string Root => root ?? throw new InvalidOperationException("The host has not opened a data folder.");

    /// <summary>Where the game's files go. A server chooses some of their names, so they are kept away from the preferences.</summary>
    public static string Files => Path.Join(Root, "files");

    /// <summary>Creates the folder if need be, and holds it until <see cref="Close"/> or the end of the process.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another running game holds it.</exception>
    public static void Open(string path)
    {
        Close();
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            claim = new FileStream(Path.Join(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(folder, UserOnly);

            root = folder;
            Directory.CreateDirectory(Files);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Close();
            var trouble = IsHeldElsewhere(error) ? "is in use by another running game" : "cannot be written";
            throw DataFolderException.Refusing($"The data folder \"{path}\" {trouble}", error);
        }
    }

    public static void Close()
    {
        claim?.Dispose();
        claim = null;
        root = null;
    }

    /// <summary>The full path of one of the game's files or folders; a name that leads elsewhere throws.</summary>
    public static string PathOf(string name) => SafePath.Join(Files, name);

    public static bool Exists(string? name) => SafePath.TryJoin(Files, name, out var path) && File.Exists(path);

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    /// <inheritdoc cref="SafeFile.Write"/>
    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => SafeFile.Write(PathOf(name), bytes);

    /// <inheritdoc cref="SafeFile.Write"/>
    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="SafeFile.TryWrite"/>
    public static bool TryWriteBytes(string name, ReadOnlySpan<byte> bytes) => SafeFile.TryWrite(PathOf(name), bytes);

    /// <inheritdoc cref="SafeFile.TryWrite"/>
    public static bool TryWriteText(string name, string text) => TryWriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <inheritdoc cref="SafeFile.SetAside"/>
    public static string SetAside(string name) => SafeFile.SetAside(PathOf(name));

    static bool IsHeldElsewhere(Exception error)
    {
        const int WouldBlockOnLinux = 11;
        const int WouldBlockOnMac = 35;
        const int SharingViolationOnWindows = unchecked((int)0x80070020);
        return error.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows;
    }
}
