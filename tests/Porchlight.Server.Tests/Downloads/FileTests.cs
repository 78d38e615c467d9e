/*
 * Checks the downloads: level packages as tarballs, bundles as zips and other files unchanged. A
 * download takes two steps, which Download joins: DownloadFile/Path turns a file path into an
 * address, and a second request fetches the address. Package names and addresses depend on the
 * content, which one test shows by restarting the backend with the same files and then with
 * changed ones. The last test lists paths that must be refused or not found.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Porchlight.Server.Tests.DownloadsTests;

public class FileTests
{
    [Fact]
    public void Level_packages_are_tarballs_under_one_top_folder()
    {
        using var server = new TestBackend()
            .WithFile("levels/levelMap.json", "[]")
            .WithFile("levels/easy/1.xml", "<level/>")
            .WithFile("levels/README.md", "Not for players.")
            .WithFile("packages/autumn/2.xml", "<extra/>");

        // The folder "levels" or "packages/autumn" is replaced by "Levels/", deeper folders stay,
        // and the README is not packed.
        Assert.Equal(["Levels/easy/1.xml <level/>", "Levels/levelMap.json []"], Untar(Download(server, "Vandrel/" + MainPackage(server))));
        Assert.Equal(["Levels/2.xml <extra/>"], Untar(Download(server, "Vandrel/autumn")));
    }

    [Fact]
    public void Bundles_are_zips_and_other_files_come_as_they_are()
    {
        using var server = new TestBackend()
            .WithFile("bundles/s01e02.kitchen/art/sink.svg", "<sink/>")
            .WithFile("files/previews/tea & cake #1.svg", "<preview/>");

        using var bundle = new ZipArchive(new MemoryStream(Download(server, "match/assetbundle/s01e02.kitchen").Body));

        // Unlike a level package, a bundle has no top folder: its entries start right below the
        // bundle's own folder.
        Assert.Equal(["art/sink.svg <sink/>"], bundle.Entries.Select(entry => Describe(entry.FullName, entry.Open())));
        // The space, "&" and "#" in this name would break the query if AddressOf did not escape
        // it.
        Assert.Equal("<preview/>", Download(server, "previews/tea & cake #1.svg").Text);
    }

    [Fact]
    public void Names_and_addresses_change_with_the_content_and_only_with_it()
    {
        using var server = new TestBackend().WithFile("levels/1.xml", "<a/>").WithFile("bundles/cat/cat.svg", "<a/>");
        var (package, address) = (MainPackage(server), AddressOf(server, "match/assetbundle/cat"));

        // The same text is written again and the backend restarted, so neither the writing nor the
        // restart may change a name.
        server.WithFile("levels/1.xml", "<a/>").Restart();
        Assert.Equal((package, address), (MainPackage(server), AddressOf(server, "match/assetbundle/cat")));

        server.WithFile("levels/1.xml", "<b/>").WithFile("bundles/cat/cat.svg", "<b/>").Restart();
        Assert.NotEqual(package, MainPackage(server));
        Assert.NotEqual(address, AddressOf(server, "match/assetbundle/cat"));
        // The old address is gone once the content has changed, so it can't deliver the new
        // content under the old name.
        Assert.Equal(404, server.Get(address).Status);
    }

    /// <summary>
    /// A path that climbs out, is absolute or names nothing gets 400. A well-formed path that leads
    /// to nothing served gets 404, even for settings/base.json, which is outside the served
    /// folders.
    /// </summary>
    [Theory]
    [InlineData("DownloadFile/Path?filePath=../settings/base.json", 400)]
    [InlineData("DownloadFile/Path?filePath=..%5Csettings%5Cbase.json", 400)]
    [InlineData("DownloadFile/Path?filePath=/etc/passwd", 400)]
    [InlineData("DownloadFile/Path?filePath=Vandrel/..", 400)]
    [InlineData("DownloadFile/Path?filePath=match/assetbundle/", 400)]
    [InlineData("DownloadFile/Path?filePath=match/assetbundle/../settings", 400)]
    [InlineData("DownloadFile/Path?filePath=settings/base.json", 404)]
    [InlineData("DownloadFile/Path?filePath=match/assetbundle/dog", 404)]
    [InlineData("files/0/..%2fsettings%2fbase.json", 400)]
    [InlineData("files/0", 404)]
    [InlineData("match3/Minigame/GetLevelsPackage", 404)]
    public void Nothing_is_served_that_is_missing_or_outside_the_served_folders(string path, int status)
    {
        using var server = new TestBackend().WithFile("files/a.svg", "<a/>").WithFile("bundles/cat/cat.svg", "<a/>");

        Assert.Equal(status, server.Get(path).Status);
    }

    static string MainPackage(TestBackend server) => server.Player.Post("match3/Minigame/GetLevelsPackage").Ok().Text;

    static string AddressOf(TestBackend server, string path) =>
        (string)server.Get("DownloadFile/Path?filePath=" + Uri.EscapeDataString(path)).Json!;

    static Answer Download(TestBackend server, string path)
    {
        var address = AddressOf(server, path);
        // Addresses must lie under the backend's own base, or the game would be sent elsewhere for
        // the file.
        Assert.StartsWith(LocalBackend.StableBase, address);
        return server.Get(address).Ok();
    }

    /// <summary>
    /// The entries are read one at a time as the caller asks for them, and each one's text is read
    /// to its end before the reader moves on, because the data comes from a single forward stream.
    /// </summary>
    static IEnumerable<string> Untar(Answer package)
    {
        using var tar = new TarReader(new GZipStream(new MemoryStream(package.Body), CompressionMode.Decompress));
        while (tar.GetNextEntry() is { } entry)
            yield return Describe(entry.Name, entry.DataStream!);
    }

    static string Describe(string name, Stream data) => $"{name} {new StreamReader(data).ReadToEnd()}";
}
