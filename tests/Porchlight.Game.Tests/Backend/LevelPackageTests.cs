using System.Formats.Tar;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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

    // A kill between the swap's two moves leaves the levels aside and none in place, as this start finds them; the next start
    // puts them back, also with the server out of reach.
    [Fact]
    public void A_swap_cut_off_by_a_kill_is_rolled_back_at_the_next_start()
    {
        using var phone = new TestPhone().Start();
        var (levels, workshop, last) = phone.Ask(game =>
        {
            UntilInstalled(game);
            return (LevelDownloadManager.GetLevelsDirectory(), DataFolder.PathOf("Staging/main"), Downloads.LoadABLevelMap(Extra)[^1].levelNumber);
        });
        phone.Kill();
        Directory.CreateDirectory(workshop);
        Directory.Move(levels, Path.Join(workshop, StagedPackage.ReplacedFolder));

        phone.Start(game => game.Network.GoOffline()).Play(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75);
            Manager.Get<MinigameManager>().CheckIfLevelMapDirty();
            Assert.Equal(last, MinigameManager.biggestIndexInLevelMap);
            Assert.Equal(Resources.ReadText("levels/levelMap.json"), DataFolder.ReadText("Levels/levelMap.json"));
            Assert.False(Directory.Exists(workshop));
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

    // A full disk fails a package's unpacking the same way at every pass of the agreement, and each pass told it again; a file
    // where the package's workshop goes fails it so on any disk.
    [GameFact]
    public void A_package_that_cannot_be_unpacked_is_told_once_and_once_more_when_it_is_laid()
    {
        var game = TestGame.Install();
        List<(LogLevel, string)> told = [];
        Log.Written += entry =>
        {
            if ((entry.Level >= LogLevel.Warning || FailingCallsTests.AnsweringIn(entry.Message) is not []) && entry.Message.Contains(Extra, StringComparison.Ordinal))
                told.Add((entry.Level, entry.Message));
        };
        var workshop = DataFolder.PathOf($"Staging/extra-{Extra}");
        Directory.CreateDirectory(Path.GetDirectoryName(workshop)!);
        File.WriteAllText(workshop, "in the way");

        game.Launch().Until(() => Downloads.mainPackageIsReady && !Downloads.isFetching);
        for (var pass = 0; pass < 3; pass++)
            Pass(game);

        Assert.Equal(4, game.Network.RequestsTo($"Vandrel/{Extra}").Count());
        var (level, line) = Assert.Single(told);
        Assert.Equal(LogLevel.Error, level);
        Assert.Matches($"^The level package \"{Extra}\" of digest \\w+ failed \\(.+\\); the log tells again when it answers\\.$", line);

        File.Delete(workshop);
        Pass(game);
        Assert.Contains(Extra, Downloads.downloadedABPackages);
        Assert.Equal((LogLevel.Info, $"{line.Split(" failed (")[0]} answers again."), told[^1]);
        Assert.Equal(2, told.Count);
    }

    static void Pass(TestGame game)
    {
        Downloads.UpdateLevelsPackage();
        game.Seconds(0.5).Until(() => !Downloads.isFetching);
    }

    // The settings and the levels' folder hold a package that the server's campaign lacks, as in a folder copied from another
    // game: the game lays only what the server names, so a player past the server's last level plays the loop, which it pays.
    [GameFact]
    public void A_package_that_the_server_does_not_name_is_not_laid_and_the_next_win_is_paid()
    {
        var game = UntilInstalled(TestGame.Start());
        var last = LastLevel();
        HoldPackage("held-walk", renumberedFrom: last + 1);
        Manager.Get<ModelManager>().misc.settings.SetString("ab.level.packages.9", "held-walk");
        Downloads.UpdateLevelsPackage();
        Downloads.StartRoutine(Downloads.CheckIfCanDownloadAB());
        game.Until(() => !Downloads.isFetching).Seconds(1);

        Assert.Equal(last, LastLevel());
        Assert.Equal(200, WinNextLevel(game.AtLevel(last + 1)).Status);
    }

    // The server's content drops the package that the player is in between two starts: it leaves the game's campaign too, and
    // the player, past the server's last level, plays the loop, which it pays.
    [Fact]
    public void A_package_that_the_server_drops_leaves_the_campaign_and_the_next_win_is_paid()
    {
        var content = ContentOfOwnServer();
        try
        {
            using var phone = new TestPhone(GameSetup.Default with { ServerContent = content }).Start();
            var last = phone.Ask(game =>
            {
                UntilInstalled(game);
                game.AtLevel(LastLevel());
                return LastLevel();
            });
            phone.Kill();
            DropPackage(content, Extra);
            phone.Surroundings.Backend.Stop();
            phone.Surroundings.Backend.Start();

            var (after, won, folder) = phone.Start().Ask(game =>
            {
                game.UntilSynced();
                return (LastLevel(), WinNextLevel(game).Status, Directory.Exists(LevelDownloadManager.GetABLevelsDirectory(Extra)));
            });
            Assert.True(after < last, "the campaign ends before the package");
            Assert.Equal((200, false), (won, folder));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(content)!, recursive: true);
        }
    }

    // The server comes back at once without the package that the player is in, so the game sees no silence and keeps the package:
    // pressing play asks for the campaign first, and the level that starts is the loop's, which the server pays, not the dropped
    // package's, whose win it would refuse.
    [Fact]
    public void A_package_dropped_while_the_game_runs_is_left_before_its_level_starts()
    {
        var content = ContentOfOwnServer();
        try
        {
            using var phone = new TestPhone(GameSetup.Default with { ServerContent = content }).Start();
            phone.Play(static game =>
            {
                UntilInstalled(game);
                game.AtLevel(LastLevel()).EnterRoom(0).UntilSynced();
                Assert.False(Manager.Get<MinigameManager>().IsTooHigh());
            });
            DropPackage(content, Extra);
            phone.Surroundings.Backend.Stop();
            phone.Surroundings.Backend.Start();

            phone.Play(static game =>
            {
                game.PlayNextLevel();
                var progress = Manager.Get<MinigameManager>();
                Assert.True(progress.IsTooHigh(), "the player is past the campaign's end");
                Assert.Equal(progress.GetLoopDesign()!.name, LevelDesign.selected!.name);
            });
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(content)!, recursive: true);
        }
    }

    // The server drops the package of the level under way and restarts. Its win was turned down, as the campaign had moved on:
    // now the server pays what it served when play was pressed, and the two go on together past the campaign's end.
    [Fact]
    public void A_level_whose_package_the_server_drops_while_it_is_played_is_paid_when_won()
    {
        WhileTheServerDropsThePackage(started: static game => { }, then: static (game, level) =>
        {
            game.Drag((3, 0), (2, 0)).LeaveWinScreen().UntilSynced();
            Assert.Equal(200, game.Network.RequestsTo(RequestRoutes.LevelWon)[^1].Status);
            Assert.Equal((level + 1, level + 1), (Manager.Get<MinigameManager>().currentLevel, game.ServerRecord().level));
        });
    }

    // The player gave the level up, and the package went before "Retry": the next attempt asks for the campaign as the room's
    // play button does, and is the loop's level, which the server pays, and no longer the dropped package's again.
    [Fact]
    public void A_retry_after_the_server_dropped_the_package_plays_the_loop_and_its_win_is_paid()
    {
        WhileTheServerDropsThePackage(started: static game => game.Resign(), then: static (game, level) =>
        {
            var loop = game.LayOneSwapOverNextLevel(loop: true);
            var asked = game.Network.RequestsTo("Minigame/GetCampaign").Count;
            game.Retry();
            Assert.True(game.Network.RequestsTo("Minigame/GetCampaign").Count > asked, "the retry asked for the campaign");
            Assert.Equal((true, loop.name), (game.LevelScreen.startParam.isLoop, game.LevelScreen.design.name));

            var loopLevel = Manager.Get<MinigameManager>().currentLoopLevel;
            game.Drag((3, 0), (2, 0)).LeaveWinScreen().UntilSynced();
            Assert.Equal(200, game.Network.RequestsTo(RequestRoutes.LevelWon)[^1].Status);
            Assert.Equal((level, level, loopLevel + 1),
                (Manager.Get<MinigameManager>().currentLevel, game.ServerRecord().level, Manager.Get<MinigameManager>().currentLoopLevel));
        });
    }

    // The player at the package's last level presses play in the room and starts it, by a board of one swap; the server's content
    // then drops the package and the server restarts, and the game goes on from there, told the level that it began.
    static void WhileTheServerDropsThePackage(Action<TestGame> started, Action<TestGame, int> then)
    {
        var content = ContentOfOwnServer();
        try
        {
            using var phone = new TestPhone(GameSetup.Default with { ServerContent = content }).Start();
            var level = phone.Ask(game =>
            {
                UntilInstalled(game);
                game.AtLevel(LastLevel()).EnterRoom(0).UntilSynced().LayOneSwapOverNextLevel();
                started(game.PlayNextLevel());
                return Manager.Get<MinigameManager>().currentLevel;
            });
            DropPackage(content, Extra);
            phone.Surroundings.Backend.Stop();
            phone.Surroundings.Backend.Start();
            phone.Play(game => then(game, level));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(content)!, recursive: true);
        }
    }

    // Play waits for the server's list of the campaign; a player who has gone on into the shop meanwhile is not pulled into a level.
    [GameFact]
    public void A_press_of_play_that_the_player_has_gone_on_from_starts_no_level_when_the_campaign_comes()
    {
        var game = TestGame.InRoom().UntilSynced();
        game.Network.DelayReplies(2, "Minigame/GetCampaign");
        game.Click("PlayButton/Play").OpenShop().Seconds(4);

        Assert.Equal([nameof(States.RoomGameplay), nameof(BookmarkShop)], game.StateStack);
    }

    static int LastLevel()
    {
        var levels = Manager.Get<MinigameManager>();
        levels.CheckIfLevelMapDirty();
        return MinigameManager.biggestIndexInLevelMap;
    }

    // The next level as the hub would start it, a loop level past the campaign's end, won by one swap; the answer to the win.
    static HttpRequest WinNextLevel(TestGame game)
    {
        var isLoop = Manager.Get<MinigameManager>().IsTooHigh();
        game.WinEasyLevel(isLoop).UntilSynced();
        return game.Network.RequestsTo(RequestRoutes.LevelWon)[^1];
    }

    // A copy of the extra package in the levels' folder under another name, its levels numbered on from the given one.
    static void HoldPackage(string name, int renumberedFrom)
    {
        var to = LevelDownloadManager.GetABLevelsDirectory(name);
        CopyFolder(LevelDownloadManager.GetABLevelsDirectory(Extra), to);
        var map = Path.Join(to, LevelPackage.TopFolder, "levelMap.json");
        var levels = LevelPackage.ReadMap(File.ReadAllText(map))!;
        File.WriteAllText(map, JsonConvert.SerializeObject(levels.Select((level, index) => level with { levelNumber = renumberedFrom + index })));
    }

    // The server's content, with its own settings and packages to change and the rest shared with the game's.
    static string ContentOfOwnServer()
    {
        var content = Directory.CreateDirectory(Path.Join(Directory.CreateTempSubdirectory("porchlight-content-").FullName, "content")).FullName;
        foreach (var entry in Directory.GetFileSystemEntries(ContentFolder.Root))
        {
            var target = Path.Join(content, Path.GetFileName(entry));
            if (Path.GetFileName(entry) is "settings" or "packages")
                CopyFolder(entry, target);
            else if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(target, entry);
            else
                File.CreateSymbolicLink(target, entry);
        }

        return content;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    // As an operator takes a package out: its folder, and the setting that enables it.
    static void DropPackage(string content, string package)
    {
        Directory.Delete(Path.Join(content, "packages", package), recursive: true);
        var settings = Path.Join(content, "settings", "downloads.json");
        var enabled = JObject.Parse(File.ReadAllText(settings));
        foreach (var key in enabled.Properties().Where(setting => setting.Value.ToString() == package).Select(setting => setting.Name).ToList())
            enabled.Remove(key);
        File.WriteAllText(settings, enabled.ToString());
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
