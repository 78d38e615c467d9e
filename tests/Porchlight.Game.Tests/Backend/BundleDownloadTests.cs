/*
 * Tests how bundles and pictures are downloaded, shared between callers, kept on disk and turned
 * into rooms. Tests begin with Start, which lets a game finish its sync with the usual backend and
 * then puts a FileServer holding one file in its place. Callbacks add words to a list or raise a
 * counter while Seconds or Until moves the game on, so the asserts can check who was told, how
 * often and in what order.
 */
using System.Text;
using static Porchlight.Tests.BackendTests.FileServer;

namespace Porchlight.Tests.BackendTests;

public class BundleDownloadTests
{
    /// <summary>
    /// The width of 30 is what the tests read back as Size.X to prove that this picture was
    /// decoded.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"></svg>""";

    /// <summary>
    /// "trunk" names both a picture and a JSON file, so a lookup has to go by type as well as by
    /// name. The template refers to the picture by its bare name, without the art folder.
    /// </summary>
    static readonly byte[] Attic = Zip(
        ("art/trunk.svg", Svg),
        ("trunk.json", """{ "picture": "lid" }"""),
        ("attic.template", """{ "kind": "test", "picture": "trunk" }"""));

    static AssetBundleManager Bundles => AssetBundleManager.instance;

    [GameFact]
    public void Requests_share_one_download_and_a_second_watcher_takes_over()
    {
        var game = Start(Attic);
        List<string> heard = [];

        // These three calls come before any game time passes, so they meet the same unfinished
        // download. The later progress watcher replaces the earlier one, which is why "background"
        // is never heard, while the plain request is kept beside it.
        Bundles.DownloadAssetBundleWithProgress("attic", 0, null, _ => heard.Add("background"));
        Bundles.GetAssetBundle("attic", 0, _ => heard.Add("joined"));
        Bundles.DownloadAssetBundleWithProgress("attic", 0, null, _ => heard.Add("screen"));
        game.Seconds(0.5);
        // No time passes between this call and the asserts, so a loaded bundle has to be handed
        // over within the call itself.
        Bundles.GetAssetBundle("attic", 0, _ => heard.Add("at once"));

        Assert.Equal(["screen", "joined", "at once"], heard);
        Assert.Single(game.Network.RequestsTo("files/"), request => request.Url.EndsWith("attic", StringComparison.Ordinal));
        Assert.Equal(30, Bundles.GetFileFromBundle<Sprite>("attic", "trunk")!.Size.X);
        Assert.Equal(new Plan("lid"), Bundles.GetFileFromBundle<Plan>("attic", "trunk"));
        // The only file called "attic" is the template, so asking for it as a Sprite gives null.
        Assert.Null(Bundles.GetFileFromBundle<Sprite>("attic", "attic"));
    }

    [GameTheory]
    [InlineData("DownloadFile"), InlineData("files/")]
    public void Everyone_who_waits_hears_of_a_failure_once_and_may_try_again(string lost)
    {
        var game = Start(Attic);
        // "DownloadFile" loses the question for the file's address, "files/" the fetch of the file
        // itself.
        game.Network.DropRequests(lost);
        List<string> heard = [];

        Bundles.GetAssetBundle("attic", 0, null, () => heard.Add("first"));
        Bundles.DownloadAssetBundleWithProgress("attic", 0, null, null, () => heard.Add("second"));
        game.Seconds(0.5).Network.Restore();
        Bundles.GetAssetBundle("attic", 0, _ => heard.Add("bundle"));
        game.Seconds(0.5);

        Assert.Equal(["first", "second", "bundle"], heard);
    }

    [GameTheory]
    [InlineData("offline"), InlineData("truncated"), InlineData("hostile")]
    public void The_bundle_on_the_disk_stands_in_for_a_successor_that_cannot_be_used(string trouble)
    {
        var game = Start(Attic);
        Bundles.GetAssetBundle("attic", 0, null);
        game.Until(() => Bundles.IsBundleReady("attic"));
        // With the loaded bundles forgotten, the copy on the disk is all that the next request can
        // fall back on.
        Bundles.assetBundles.Clear();

        // The new name changes the file's address, which makes it a successor. Cutting 30 bytes
        // removes the zip's closing record of 22 bytes, so the archive cannot be opened; the other
        // archive has an entry that climbs two folders up.
        Offer("newer", trouble == "hostile" ? Zip(("../../evil", "x")) : Attic[..^30]);
        if (trouble == "offline")
            game.Network.GoOffline();
        Bundles.GetAssetBundle("attic", 0, null);
        game.Until(() => Bundles.IsBundleReady("attic"));

        Assert.NotNull(Bundles.GetFileFromBundle<Sprite>("attic", "art/trunk"));
        // The search starts one folder above the data folder, to catch an entry unpacked outside
        // it.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(game.Surroundings.DataFolder)!, "evil", SearchOption.AllDirectories));
    }

    [GameFact]
    public void A_picture_is_downloaded_once_and_read_from_the_disk_afterwards()
    {
        var game = Start(Encoding.UTF8.GetBytes(Svg));
        var calls = 0;

        CDNDownloader.DownloadResource("previews/attic.svg", _ => calls++);
        CDNDownloader.DownloadResource("previews/attic.svg", _ => calls++);
        game.Seconds(0.2);
        // Emptying the memory forces GetResource below to read the picture from the disk.
        CDNDownloader.resources.Clear();

        // Both askers hear of the download.
        Assert.Equal((2, 30), (calls, CDNDownloader.GetResource("previews/attic.svg")!.Size.X));
        Assert.Null(CDNDownloader.GetResource("../files/previews/attic.svg"));
    }

    [GameTheory]
    [InlineData("attic", "trunk"), InlineData("cellar", "error")]
    public void The_room_screen_counts_megabytes_answers_once_and_closes(string template, string expected)
    {
        var game = Start(Attic);
        BundleTemplates.RegisterAll(typeof(BundleDownloadTests).Assembly);
        // Holding the address back for a second keeps the screen at zero megabytes long enough to
        // be seen.
        game.Network.DelayReplies(1, "DownloadFile");
        var before = game.StateStack;
        List<string> heard = [];

        Manager.Get<StateMachineManager>().PushState<RoomDownloadingState>(new RoomDownloadingParameter
        {
            levelData = new() { name = "attic", assetBundleName = "attic", templateName = template },
            onFinish = room => heard.Add(room.Name),
            onError = () => heard.Add("error"),
            hideWithAnimationOnDownload = true,
        });
        var pose = game.Until(() => game.Texts.Contains("0 / 5 MB")).Find("Character").Require<SpriteFromResources>();
        Assert.Equal(Sprite.Load("cast/dodiz-shy"), pose.image.Sprite);
        game.Seconds(2);

        Assert.Null(pose.image.Sprite);
        Assert.Equal([expected], heard);
        Assert.Equal(before, game.StateStack);
    }

    static TestGame Start(byte[] file)
    {
        var game = TestGame.Start().UntilSynced();
        Offer("attic", file);
        return game;
    }

    [BundleTemplate("test")]
    static SceneObject Build(Bundle bundle, Plan plan) => new(bundle.Require<Sprite>(plan.picture).Name);

    /// <summary>
    /// Being a record, it compares by value, which the check against new Plan("lid") relies on.
    /// </summary>
    sealed record Plan(string picture);
}
