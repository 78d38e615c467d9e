using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;

namespace Porchlight.Backend;

/// <summary>Reads the format of level packages: a gzipped tar archive with everything under one top folder.</summary>
static class LevelPackage
{
    public const string TopFolder = "Levels";

    const int MaxUnpackedBytes = 256 << 20;

    static readonly string[] MapFiles = ["levelMap.json", "loopLevelMap.json"];

    /// <summary>Writes out the regular files that lie under the top folder, and nothing else. A damaged archive throws.</summary>
    public static void ExtractTGZ(byte[] archive, string folder)
    {
        ExtractFiles(archive, folder, name => name.StartsWith($"{TopFolder}/", StringComparison.Ordinal));
        Verify(Path.Join(folder, TopFolder));
    }

    /// <summary>
    /// Writes out the regular files whose plain names <paramref name="keep"/> accepts, replacing those that are there. Links and
    /// names that would lead out of the folder are skipped. A damaged archive throws.
    /// </summary>
    public static void ExtractFiles(byte[] archive, string folder, Func<string, bool> keep)
    {
        using var tar = new TarReader(new MemoryStream(Decompress(archive)));
        while (tar.GetNextEntry() is { } entry)
        {
            if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile
                && SafePath.TryNormalize(entry.Name, out var name) && keep(name))
            {
                Extract(entry, SafePath.Join(folder, name));
            }
        }
    }

    /// <summary>Null for a text that is not a level map.</summary>
    public static List<MinigameManager.LevelInfo>? ReadMap(string text) =>
        ServerJson.Read<List<MinigameManager.LevelInfo>>(text) is { } map && map.TrueForAll(level => level?.fileName is not null)
            ? map
            : null;

    // The decompressor takes a stream that is cut short for a whole one, so hold it to the size that the archive's last word states.
    static byte[] Decompress(byte[] archive)
    {
        var size = archive.Length < sizeof(uint) ? 0 : BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(^sizeof(uint)));
        if (size is 0 or > MaxUnpackedBytes)
            throw new InvalidDataException("The package is damaged or too large.");

        using var gzip = new GZipStream(new MemoryStream(archive), CompressionMode.Decompress);
        var tar = new byte[size];
        gzip.ReadExactly(tar);
        return gzip.ReadByte() < 0 ? tar : throw new InvalidDataException("The package is damaged.");
    }

    static void Extract(TarEntry entry, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        entry.DataStream?.CopyTo(file);
        file.Flush(flushToDisk: true);
    }

    static void Verify(string levels)
    {
        if (!Directory.Exists(levels))
            throw new InvalidDataException("The package holds no levels.");

        foreach (var map in MapFiles.Select(name => Path.Join(levels, name)).Where(File.Exists))
        {
            if (ReadMap(File.ReadAllText(map)) is null)
                throw new InvalidDataException($"The package's {Path.GetFileName(map)} is unreadable.");
        }
    }
}
