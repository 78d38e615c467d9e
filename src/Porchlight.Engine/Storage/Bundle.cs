using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Porchlight.Engine;

/// <summary>A set of named data files, never code, held in memory. Names are matched without regard to case.</summary>
public sealed class Bundle
{
    const long MaxUnpackedBytes = 256L << 20;

    readonly SortedList<string, byte[]> entries = new(StringComparer.OrdinalIgnoreCase);

    Bundle()
    {
    }

    /// <summary>The full names of the entries, such as "art/sofa.svg", in order.</summary>
    public IReadOnlyList<string> Names => field ??= [.. entries.Keys];

    /// <summary>Fetches the bundle at an address, or takes it from the disk if that address and version were fetched before.</summary>
    public static BundleLoad Load(string address, int version = 0) => new(address, BundleCache.PathOf(address, version));

    /// <summary>Deletes the copies of downloaded bundles on the disk. Bundles in memory stay usable.</summary>
    public static void ClearCache() => BundleCache.Clear();

    /// <summary>Fetches the bundle at an address without looking at or adding to the cache.</summary>
    public static BundleLoad LoadUncached(string address) => new(address, cacheFile: null);

    /// <summary>Makes a bundle of a folder of the game's own content.</summary>
    public static Bundle FromResources(string folder)
    {
        var bundle = new Bundle();
        foreach (var path in Resources.FilesIn(folder, recursive: true))
            bundle.Add(Path.GetRelativePath(folder, path), Resources.ReadBytes(path));

        return bundle;
    }

    /// <exception cref="InvalidDataException">The archive is damaged or too large, or an entry's name leads out of it.</exception>
    public static Bundle FromZip(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        var bundle = new Bundle();
        var room = MaxUnpackedBytes;
        foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            if (entry.Length < 0 || entry.Length > room)
                throw new InvalidDataException("The bundle is too large.");

            room -= entry.Length;
            bundle.Add(entry.FullName, Unpack(entry));
        }

        return bundle;
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The full name of the first entry with this file name in any folder; the extension may be left out.</summary>
    public string? Find(string name) =>
        Contains(name) ? name : Names.FirstOrDefault(entry => Same(Path.GetFileName(entry), name) || Same(Stem(entry), name));

    public byte[] ReadBytes(string name) => TryReadBytes(name, out var bytes) ? bytes : throw new MissingResourceException(name);

    public string ReadText(string name) => Utf8Text.Decode(ReadBytes(name));

    public bool TryReadBytes(string name, [NotNullWhen(true)] out byte[]? bytes) => entries.TryGetValue(name, out bytes);

    public bool TryReadText(string name, [NotNullWhen(true)] out string? text)
    {
        text = TryReadBytes(name, out var bytes) ? Utf8Text.Decode(bytes) : null;
        return text is not null;
    }

    void Add(string name, byte[] bytes)
    {
        if (!SafePath.TryNormalize(name, out var inside))
            throw new InvalidDataException($"The entry \"{name}\" does not stay inside its bundle.");

        entries[inside] = bytes;
    }

    static byte[] Unpack(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is cut short.");

        return bytes;
    }

    static string Stem(string entry) => Path.GetFileNameWithoutExtension(entry);

    static bool Same(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);
}
