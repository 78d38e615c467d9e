/*
 * Answers the game's HTTP requests from memory and builds the archives that it hands out. A
 * download takes two steps: the game asks for a file's address, gets one that ends in the given
 * name, and fetches the bytes from there. Zip and Package make those bytes, and Offer installs the
 * handler for the requests that follow.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Net;
using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Tests.BackendTests;

/// <summary>Takes the server's place and offers one file under every path, for files that the real one would never pack.</summary>
sealed class FileServer(string name, byte[] file) : HttpMessageHandler
{
    public static void Offer(string name, byte[] file) => Http.UseHandler(new FileServer(name, file));

    public static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var packed = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before
        // ToArray, which still works on the closed stream.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (path, text) in files)
            {
                // Disposed at the end of each round, because a zip being created allows only one
                // open entry at a time.
                using var entry = zip.CreateEntry(path).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return packed.ToArray();
    }

    /// <summary>Uncompressed, so that even a small one is over the least size of a package.</summary>
    public static byte[] Package(params TarEntry[] entries)
    {
        using var packed = new MemoryStream();
        // Disposing the writer also closes the gzip stream, which writes out its last bytes.
        using (var tar = new TarWriter(new GZipStream(packed, CompressionLevel.NoCompression)))
            Array.ForEach(entries, tar.WriteEntry);

        return packed.ToArray();
    }

    public static TarEntry Entry(string path, string text = "x") =>
        new UstarTarEntry(TarEntryType.RegularFile, path) { DataStream = new MemoryStream(Encoding.UTF8.GetBytes(text)) };

    /// <summary>
    /// The path asked for is ignored when giving the address, so offering a file under another name
    /// changes the address for every asset.
    /// </summary>
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.FromResult(request.RequestUri!.AbsolutePath switch
        {
            "/DownloadFile/Path" => Answer(new StringContent(JsonConvert.ToString($"http://127.0.0.1/files/{name}"))),
            "/match3/Minigame/GetLevelsPackage" => Answer(new StringContent(name)),
            var path when path == $"/files/{name}" => Answer(new ByteArrayContent(file)),
            _ => new HttpResponseMessage(HttpStatusCode.NotFound),
        });

    static HttpResponseMessage Answer(HttpContent content) => new() { Content = content };
}
