using System.Formats.Tar;
using static Porchlight.Tests.BackendTests.FileServer;

namespace Porchlight.Tests.BackendTests;

public class LevelPackageTests
{
    const string Extra = "lantern-walk";

    static LevelDownloadManager Downloads => Manager.Get<LevelDownloadManager>();

    [Fact]
    public void The_served_packages_are_installed_once_and_extend_the_campaign()
    {
        using var phone = new TestPhone().Start().Play(game => UntilInstalled(game)).KillAndRestart().Play(game =>
        {
            UntilInstalled(game);
            Assert.Empty(game.Network.RequestsTo("Vandrel"));
            Assert.Equal(Resources.ReadText("levels/levelMap.json"), DataFolder.ReadText("Levels/levelMap.json"));

            var levels = Manager.Get<MinigameManager>();
            levels.CheckIfLevelMapDirty();
            var extras = Downloads.LoadABLevelMap(Extra);
            var campaign = ServerJson.Read<List<MinigameManager.LevelInfo>>(Resources.ReadText("levels/levelMap.json"))!;
            Assert.True(extras[0].levelNumber == campaign.Max(level => level.levelNumber) + 1,
                $"Renumber packages/{Extra}/levelMap.json so that it follows the campaign's last level.");
            Assert.Equal(extras[^1].levelNumber, MinigameManager.biggestIndexInLevelMap);
            Assert.All(extras, level => Assert.Contains($"name=\"{level.levelName}\"", LevelFiles.ReadDownloaded(level.fileName)));
        });
    }

    [GameTheory]
    [InlineData("half"), InlineData("no trailer"), InlineData("flipped bit")]
    [InlineData("tiny"), InlineData("no levels"), InlineData("bad map")]
    public void A_damaged_package_changes_nothing_and_does_not_block_the_next(string damage)
    {
        var game = UntilInstalled(TestGame.Start());
        var (name, files) = (Downloads.GetCurrentPackageName(), GameFiles());
        var whole = Package(Entry("Levels/a.xml", new string('a', 2000)), Entry("Levels/b.xml"));

        Update(game, "bad", damage switch
        {
            "half" => whole[..(whole.Length / 2)],
            "no trailer" => whole[..^8],
            "flipped bit" => [.. whole[..1000], (byte)(whole[1000] ^ 1), .. whole[1001..]],
            "tiny" => whole[..1023],
            "no levels" => Package(Entry("Other/a.xml")),
            _ => Package(Entry("Levels/levelMap.json", "[null]")),
        });
        Assert.Equal(name, Downloads.GetCurrentPackageName());
        Assert.Equal(files, GameFiles());

        Update(game, "good", whole);
        Assert.Equal(("good", "x"), (Downloads.GetCurrentPackageName(), LevelFiles.ReadDownloaded("b.xml")));
    }

    [GameFact]
    public void A_hostile_package_writes_only_inside_its_folder()
    {
        var game = UntilInstalled(TestGame.Start());
        var outside = Path.GetDirectoryName(game.Surroundings.DataFolder)!;
        var settings = DataFolder.ReadText(SimpleModelDownloader.settingsFileName);

        Update(game, "hostile", Package(
            new UstarTarEntry(TarEntryType.SymbolicLink, "Levels/link") { LinkName = outside }, Entry("Levels/link/inside.xml"),
            Entry("Levels/../../../../evil"), Entry("../evil"), Entry($"{outside}/evil"), Entry("LevelsToo/evil"),
            Entry(SimpleModelDownloader.settingsFileName)));

        Assert.Equal("x", LevelFiles.ReadDownloaded("link/inside.xml"));
        Assert.False(File.Exists(Path.Join(outside, "inside.xml")));
        Assert.Empty(Directory.GetFiles(outside, "evil", SearchOption.AllDirectories));
        Assert.Equal(settings, DataFolder.ReadText(SimpleModelDownloader.settingsFileName));
    }

    [GameFact]
    public void An_extra_package_that_arrives_damaged_is_not_listed_and_the_next_pass_fetches_it()
    {
        var game = TestGame.Install();
        game.Network.GarbleReplies($"Vandrel/{Extra}");
        game.Launch().Until(() => Downloads.mainPackageIsReady).Seconds(1);
        Assert.Empty(Downloads.downloadedABPackages);

        game.Network.Restore();
        Manager.Get<ModelManager>().RefreshModel();
        UntilInstalled(game);
    }

    // The server's campaign leaves out a package that the settings name and it has not got, so a player past the levels here goes
    // on to the loop there; the game must not wait for that package for good. One that got no answer may still come.
    [GameTheory]
    [InlineData(true), InlineData(false)]
    public void A_named_package_that_the_server_has_not_got_does_not_keep_the_game_from_the_loop(bool answered)
    {
        var game = UntilInstalled(TestGame.Start());
        if (!answered)
            game.Network.DropRequests("no-such-walk");
        Manager.Get<ModelManager>().misc.settings.SetString("ab.level.packages.9", "no-such-walk");
        Downloads.StartRoutine(Downloads.CheckIfCanDownloadAB());
        game.Until(() => !Downloads.isFetching).Seconds(1);

        var levels = Manager.Get<MinigameManager>();
        levels.CheckIfLevelMapDirty();
        levels.currentLevel = MinigameManager.biggestIndexInLevelMap + 1;
        Assert.Equal(answered, levels.IsTooHigh());
    }

    static TestGame UntilInstalled(TestGame game) =>
        game.Until(() => Downloads.mainPackageIsReady && Downloads.downloadedABPackages.Contains(Extra)).UntilSynced();

    static void Update(TestGame game, string name, byte[] package)
    {
        Offer(name, package);
        Downloads.UpdateLevelsPackage();
        game.Seconds(0.5);
    }

    static string[] GameFiles() =>
        [.. Directory.GetFiles(DataFolder.Files, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
