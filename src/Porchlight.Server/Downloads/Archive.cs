/*
 * Packs a folder into a zip or a gzipped tar. Read loads the files into memory in a fixed order,
 * and Of derives the fingerprint from them at once but leaves the packing to the first use of the
 * download. Both writers stamp entries with one fixed time, so that equal content packs alike.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Porchlight.Server;

/// <summary>Turns a folder of content into the archive that the game expects, once somebody downloads it.</summary>
static class Archive
{
    const string PackageTopFolder = "Levels";

    // One fingerprint should always stand for the same bytes.
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A zip whose entries are named by their paths inside the folder.</summary>
    public static ServedFile Bundle(string folder) => Of(folder, "application/zip", WriteZip);

    /// <summary>A gzipped tar with everything under one top folder.</summary>
    public static ServedFile LevelPackage(string folder) => Of(folder, "application/gzip", WriteTarball);

    static ServedFile Of(string folder, string contentType, Action<Stream, Entry[]> write)
    {
        var entries = Read(folder);
        // Covers each file's name and bytes, so a rename changes it too. It does not cover the
        // packed form: a change to the writers leaves it as it was.
        var fingerprint = Digest.Of(string.Join('\n', entries.Select(entry => $"{entry.Name} {Digest.Of(entry.Bytes)}")));
        // The lazy value packs once and keeps the reply. It works on the entries already read, so
        // the bytes match the fingerprint even if the folder changes in between.
        return new ServedFile(fingerprint, new(() =>
        {
            using var packed = new MemoryStream();
            write(packed, entries);
            return new Reply(contentType, packed.ToArray());
        }));
    }

    /// <summary>
    /// These enumeration options also skip hidden, system and inaccessible files by default. The
    /// ordinal sort is needed because the file system promises no order, and the fingerprint
    /// depends on it.
    /// </summary>
    static Entry[] Read(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(file => Path.GetFileName(file) != "README.md")
            .Select(file => new Entry(Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file)))
            .OrderBy(entry => entry.Name, StringComparer.Ordinal),
    ];

    static void WriteZip(Stream packed, Entry[] entries)
    {
        using var zip = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, bytes) in entries)
        {
            var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
            entry.LastWriteTime = FixedTime;
            // Closed at the end of each round, since a zip being created allows one open entry at
            // a time.
            using var data = entry.Open();
            data.Write(bytes);
        }
    }

    static void WriteTarball(Stream packed, Entry[] entries)
    {
        using var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true);
        // Disposed before the gzip stream, so the tar's end is written before the compression
        // finishes.
        using var tar = new TarWriter(gzip, TarEntryFormat.Ustar);
        foreach (var (name, bytes) in entries)
        {
            // A file "a/b.json" becomes "Levels/a/b.json".
            tar.WriteEntry(new UstarTarEntry(TarEntryType.RegularFile, $"{PackageTopFolder}/{name}")
            {
                DataStream = new MemoryStream(bytes),
                ModificationTime = FixedTime,
            });
        }
    }

    sealed record Entry(string Name, byte[] Bytes);
}
