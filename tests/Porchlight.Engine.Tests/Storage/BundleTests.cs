/*
 * Tests how a bundle is built from a zip, looked up by name, and downloaded into a cache. Zips are
 * made in memory and served by a FakeServer, which takes effect by being constructed, so it must
 * exist before Load is called. The cache is the bundles folder inside the scratch data folder, and
 * the number of requests the server saw tells a cached load from a downloaded one.
 */
using System.IO.Compression;
using Porchlight.Tests.NetTests;

namespace Porchlight.Tests.StorageTests;

public class BundleTests
{
    const string Address = "http://server/room";

    [Fact]
    public void Entries_are_found_by_full_name_or_by_bare_name()
    {
        var bundle = Bundle.FromZip(Zip("room.json", "art/", "art/sofa.svg"));

        // The folder entry "art/" is dropped, and the rest come sorted, not in zip order.
        Assert.Equal(["art/sofa.svg", "room.json"], bundle.Names);
        Assert.Equal("art/sofa.svg", bundle.Find("Sofa"));
        Assert.Null(bundle.Find("lamp"));
        Assert.Equal("text of room.json", bundle.ReadText("Room.json"));
    }

    [GameFact]
    public void A_bundle_is_downloaded_once_for_each_address_unless_its_cached_copy_is_damaged()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        var server = new FakeServer { Answer = Zip("room.json") };

        Assert.NotNull(Load(Address).Bundle);
        Assert.NotNull(Load(Address).Bundle);
        Assert.Single(server.Seen);

        // Single also proves that one address left one file. Below, the first load downloads
        // again, the second uses the cache and the third has a new address, which makes 3 requests
        // in all.
        File.WriteAllText(Directory.GetFiles(scratch["bundles"]).Single(), "noise");
        Assert.NotNull(Load(Address).Bundle);
        Assert.NotNull(Load(Address).Bundle);
        Assert.NotNull(Load($"{Address}?v=2").Bundle);
        Assert.Equal(3, server.Seen.Count);
    }

    [GameTheory]
    [InlineData("../escape", false, 200)]
    [InlineData("room.json", true, 200)]
    [InlineData("room.json", false, 404)]
    public void A_hostile_cut_or_refused_download_is_an_error_and_is_not_kept(string entry, bool garbled, int status)
    {
        using var scratch = ScratchFolder.AsDataFolder();
        _ = new FakeServer { Answer = Zip(entry), Status = status };
        Http.Interference = _ => new() { GarblesReply = garbled };

        var load = Load(Address);

        Assert.Null(load.Bundle);
        Assert.NotNull(load.Error);
        Assert.False(Directory.Exists(scratch["bundles"]));
    }

    static BundleLoad Load(string address)
    {
        Worker.Lockstep = true;
        return FakeServer.Await(Bundle.Load(address));
    }

    static byte[] Zip(params string[] names)
    {
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so it must be closed before
        // ToArray. Create mode allows one open entry at a time.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var entry = new StreamWriter(archive.CreateEntry(name).Open());
                entry.Write($"text of {name}");
            }
        }

        return zip.ToArray();
    }
}
