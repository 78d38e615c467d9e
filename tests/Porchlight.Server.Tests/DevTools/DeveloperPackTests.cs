/*
 * Checks the packs that developers download: each is a folder under devpacks, served as a gzipped
 * tarball. A test first asks for the address of a pack through DownloadFile/Path and then fetches
 * that address, and access is checked at both steps. WithPack lays out a small pack, AddressOf
 * does the first step and EntriesOf lists what a tarball holds.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Porchlight.Server.Tests.DevToolsTests;

public class DeveloperPackTests
{
    [Fact]
    public void A_developer_pack_is_a_tarball_of_its_folder_and_only_developers_get_it()
    {
        using var open = WithPack(new TestBackend(developer: true));
        using var closed = WithPack(new TestBackend());

        var address = AddressOf(open, "trial.tar.gz");

        // The folder's own name gives way to "Levels/", deeper folders are kept, and the README is
        // left out.
        Assert.Equal(["Levels/1.xml", "Levels/deep/2.xml"], EntriesOf(open.Get(address).Ok().Body));
        Assert.Equal(403, closed.Get("DownloadFile/Path?filePath=" + Uri.EscapeDataString("Vandrel/trial.tar.gz")).Status);
        // An address obtained from the open backend does not help on the closed one: the file
        // itself is refused too, not just the question for its address.
        Assert.Equal(403, closed.Get(address).Status);
    }

    /// <summary>
    /// With ".tar.gz" taken off, the first two names are empty and ".", and neither names a pack.
    /// "trial/deep" is refused although that folder exists, since a pack is a folder directly under
    /// devpacks. A well-formed name without a folder gives 404 instead of 400.
    /// </summary>
    [Theory]
    [InlineData("Vandrel/.tar.gz", 400)]
    [InlineData("Vandrel/..tar.gz", 400)]
    [InlineData("Vandrel/trial/deep.tar.gz", 400)]
    [InlineData("Vandrel/../settings.tar.gz", 400)]
    [InlineData("Vandrel/missing.tar.gz", 404)]
    public void Nothing_but_a_folder_of_the_pack_folder_is_a_developer_pack(string path, int status)
    {
        using var server = WithPack(new TestBackend(developer: true));

        Assert.Equal(status, server.Get("DownloadFile/Path?filePath=" + Uri.EscapeDataString(path)).Status);
    }

    [Fact]
    public void The_shipped_sample_pack_is_large_enough_to_be_taken_for_one()
    {
        using var server = new TestBackend(developer: true, shippedContent: true);

        var pack = server.Get(AddressOf(server, "sample.tar.gz")).Ok().Body;

        Assert.True(pack.Length >= 1024, $"The sample pack has {pack.Length} bytes.");
        Assert.All(EntriesOf(pack), name => Assert.Matches("^Levels/[^/]+\\.xml$", name));
    }

    static TestBackend WithPack(TestBackend server) =>
        server.WithFile("devpacks/trial/1.xml", "<level/>").WithFile("devpacks/trial/deep/2.xml", "<level/>")
            .WithFile("devpacks/trial/README.md", "For designers.");

    /// <summary>
    /// The answer is a JSON string with the address. Escaping sends the whole path as one query
    /// value, slashes included.
    /// </summary>
    static string AddressOf(TestBackend server, string pack) =>
        (string)server.Get("DownloadFile/Path?filePath=" + Uri.EscapeDataString("Vandrel/" + pack)).Json!;

    static List<string> EntriesOf(byte[] pack)
    {
        // The gzip layer comes off first, and the entries are then read in the order in which they
        // were written.
        using var tar = new TarReader(new GZipStream(new MemoryStream(pack), CompressionMode.Decompress));
        List<string> names = [];
        while (tar.GetNextEntry() is { } entry)
            names.Add(entry.Name);
        return names;
    }
}
