using Newtonsoft.Json;
using Porchlight.States;
using Porchlight.Tests.HostsTests;

namespace Porchlight.Tests.AppTests;

/// <summary>A full disk under the saved game, the server's records or both: nothing may be shown as kept that was not.</summary>
public class FullDiskTests
{
    const string SavedOnThisComputer = "progress is saved on this computer";

    // The server's records on the same disk as the saved game, as with the game's own server.
    [Fact]
    public void A_purchase_on_a_full_disk_is_told_unsaved_kept_while_the_game_runs_and_saved_and_sent_once_there_is_room()
    {
        using var phone = new TestPhone();
        phone.Start().Play(static game => game.EnterRoom(0).EarnCoins(3));
        var (piece, shown) = phone.Ask(static game =>
        {
            FillTheDisk(game, full: true);
            var coins = game.Wallet.Coins;
            var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
            game.Buy(piece).Until(() => game.Texts.Contains(DataNotices.SavingFails.English));

            Assert.Contains(piece, game.RoomRecord.boughtItems);
            Assert.True(game.Wallet.Coins < coins);
            Assert.DoesNotContain(game.Seconds(20).Texts, text => text.Contains(SavedOnThisComputer, StringComparison.Ordinal));
            // It went to the server all the same, which had no room for it either and kept nothing.
            Assert.NotEmpty(game.Network.RequestsTo(RequestRoutes.BuyPiece));
            Assert.All(game.Network.RequestsTo(RequestRoutes.BuyPiece), request => Assert.Equal(FailedAnswer.InsufficientStorage, request.Status));
            return (piece, game.Wallet.Coins);
        });

        phone.Play(static game =>
        {
            FillTheDisk(game, full: false);
            game.Until(() => game.Texts.Contains(DataNotices.SavingWorks.English)).UntilSynced();
        }).Quit();

        phone.Start().Play(game =>
        {
            game.EnterRoom(0).UntilSynced();
            Assert.Contains(piece, game.RoomRecord.boughtItems);
            Assert.Equal(shown, game.Wallet.Coins);
            Assert.Equal(shown, game.ServerRecord().GetDataByString("sc"));
        });
    }

    // The saved game's disk is full and the server, whose records are elsewhere, answers: it hears of the room's last piece at
    // once, and the next start brings back from its records the piece, the finished room and the coins that the saved game lost.
    [Fact]
    public void A_rooms_last_piece_bought_on_a_full_disk_reaches_the_server_and_stands_at_the_next_start()
    {
        using var phone = new TestPhone();
        phone.Start().Play(static game => game.EnterRoom(0).EarnCoins(3).UntilSynced());
        var (last, shown) = phone.Ask(static game =>
        {
            game.FrameSeconds = 1.0 / 30;
            var last = game.FurnishAllButOne();
            FillTheGamesDisk(full: true);
            game.Buy(last).Until(() => game.IsShown("RoomOutro")).UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim").UntilChooser();
            game.UntilSynced();

            Assert.True(Preferences.CannotSave);
            Assert.Equal(200, game.Network.RequestsTo(RequestRoutes.BuyPiece)[^1].Status);
            return (last, game.Wallet);
        });

        phone.Kill().Start().Play(game =>
        {
            game.UntilSynced().Seconds(3);
            var rooms = Manager.Get<LevelManager>();
            Assert.Contains(last, rooms.playerLevels[0].boughtItems);
            Assert.Equal(1, rooms.GetFinishedLevels());
            Assert.Equal(shown, game.Wallet);
        });
    }

    // A shop purchase on a real full disk under the saved game, the server's records elsewhere: the confirmation goes to the
    // server, which credits the diamonds, and no notice blames the connection alone. One that waits in vain for a server gone
    // silent names the disk beside the connection; one whose answer is only slow is of the disk alone, in words and picture.
    // The next start, with room again, shows the server's diamonds.
    [Theory]
    [InlineData("answers")]
    [InlineData("silent")]
    [InlineData("slow")]
    public void A_shop_purchase_on_a_full_disk_is_credited_by_the_server_and_its_notices_name_the_disk(string server)
    {
        using var phone = new TestPhone();
        using var disk = FullDisk.MountUnder(phone.Surroundings.DataFolder, "32m");
        try
        {
            var before = phone.Start().Ask(static game => game.UntilSynced().Wallet.Diamonds);
            disk.FillUp();
            var texts = phone.Ask(game =>
            {
                UntilSavingFailsOnTheFullDisk(game);
                if (server == "silent")
                    game.Network.DropRequests(RequestRoutes.ConfirmPayment);
                else if (server == "slow")
                    game.Network.DelayReplies(30, RequestRoutes.ConfirmPayment);
                game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Click("TestStore/Buy");
                if (server != "answers")
                {
                    game.UntilScreen(nameof(NoInternetPopup), seconds: 60).Seconds(0.5);
                    var popup = game.TextsIn("NoInternet");
                    var picture = World.FindAll<NoInternetConnector>().Single().icon.Sprite?.Name;
                    Assert.Equal(server == "slow" ? "icons/disk-full" : "icons/no-internet", picture);
                    if (server == "slow")
                        Assert.Contains("The disk is full", popup);
                    game.Network.Restore();
                    game.Click("NoInternet/Accept");
                    return popup;
                }

                var shown = game.Until(() => game.IsShown("PaymentSuccess")).Texts;
                game.Click("PaymentSuccess/Accept").Seconds(20);
                Assert.DoesNotContain(nameof(NoInternetPopup), game.StateStack);
                Assert.Equal(before + 2800, game.Wallet.Diamonds);
                return shown;
            });

            Assert.Contains(texts, text => text.Contains("disk is full", StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(texts, text => text.Contains("internet", StringComparison.Ordinal));
            if (server != "answers")
                phone.Play(game => game.Until(() => game.Wallet.Diamonds == before + 2800, seconds: 60));

            phone.Kill();
            disk.Free();
            phone.Start().Play(game =>
            {
                game.UntilSynced().Seconds(3);
                Assert.Equal(before + 2800, game.Wallet.Diamonds);
                Assert.Equal(before + 2800, game.ServerRecord().GetDataByString("hc"));
            });
        }
        finally
        {
            phone.Kill();
        }
    }

    // The saved game cannot be written and the confirmation never reaches the server before the game dies: the store's own record
    // outlives the saved game, hands the purchase to the next start, and once that has credited it, to no start after. A purchase
    // that an older game left unfinished in the saved game itself, or in the data folder where the record once was, is taken over
    // the same way.
    [Theory]
    [InlineData("store")]
    [InlineData("saved game")]
    [InlineData("data folder")]
    public void A_purchase_that_the_saved_game_could_not_keep_is_handed_again_at_the_next_start_and_credited_once(string leftIn)
    {
        using var phone = new TestPhone();
        var (before, storeFolder) = phone.Start().Ask(static game => (game.UntilSynced().Wallet.Diamonds, StoreRecord.FolderPath!));
        phone.Play(game =>
        {
            Preferences.RefuseWrites(leftIn == "store");
            game.Network.DropRequests(RequestRoutes.ConfirmPayment);
            game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Click("TestStore/Buy")
                .Until(() => game.Network.RequestsTo(RequestRoutes.ConfirmPayment).Count > 0).Frames(2);
        });

        phone.Kill();
        var record = Path.Join(storeFolder, "store-purchases.json");
        var token = Assert.Single(JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(record))!).Value;
        Action<TestGame>? olderGame = null;
        if (leftIn == "saved game")
        {
            File.Delete(record);
            olderGame = _ => Preferences.SetString("teststore.receipt.hc.05", token);
        }
        else if (leftIn == "data folder")
            File.Move(record, Path.Join(phone.Surroundings.DataFolder, "store-purchases.json"));

        var credited = phone.Start(olderGame).Ask(static game => game.Until(() => game.IsShown("PaymentSuccess")).UntilSynced().Wallet.Diamonds);
        Assert.Equal(before + 2800, credited);

        phone.Kill().Start().Play(game =>
        {
            game.UntilSynced().Seconds(3);
            Assert.Empty(game.Network.RequestsTo(RequestRoutes.ConfirmPayment));
            Assert.False(Preferences.HasKey("teststore.receipt.hc.05"));
            Assert.Equal(credited, game.Wallet.Diamonds);
            Assert.Equal(credited, game.ServerRecord().GetDataByString("hc"));
        });
        Assert.False(File.Exists(Path.Join(phone.Surroundings.DataFolder, "store-purchases.json")));
    }

    // A purchase on a real full disk under the data folder, whose confirmation a proxy holds until the game is killed: the store
    // keeps its record in its own folder, as a device's store keeps its own apart from the game's, and the next start, with room
    // again, finishes the purchase once. Where the store's folder has no room either, the store sells nothing that a kill could
    // lose: it says why, and nothing is credited or confirmed, then or later.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_paid_on_a_full_disk_and_killed_before_the_server_heard_is_finished_at_the_next_start(bool storeIsFullToo)
    {
        using var phone = new TestPhone();
        using var disk = FullDisk.MountUnder(phone.Surroundings.DataFolder, "32m");
        try
        {
            var (before, storeFolder) = phone.Start().Ask(static game => (game.UntilSynced().Wallet.Diamonds, StoreRecord.FolderPath!));
            using var storesDisk = storeIsFullToo ? FullDisk.MountUnder(storeFolder, "32m") : null;
            disk.FillUp();
            storesDisk?.FillUp();
            var failuresShown = phone.Ask(game =>
            {
                UntilSavingFailsOnTheFullDisk(game);
                game.Network.DropRequests(RequestRoutes.ConfirmPayment);
                game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Click("TestStore/Buy");
                if (!storeIsFullToo)
                    return game.Until(() => game.Network.RequestsTo(RequestRoutes.ConfirmPayment).Count > 0).Frames(2).FindAll("PaymentFailure").Count;
                Assert.Contains("the disk is full, so the store could not keep a record of it. Nothing was charged.",
                    string.Join(" ", game.Until(() => game.IsShown("PaymentFailure")).Seconds(1).TextsIn("PaymentFailure")), StringComparison.Ordinal);
                return 0;
            });

            phone.Kill();
            disk.Free();
            storesDisk?.Free();
            var credited = storeIsFullToo ? before : before + 2800;
            phone.Start().Play(game =>
            {
                game.UntilSynced();
                if (!storeIsFullToo)
                    game.Until(() => game.IsShown("PaymentSuccess")).UntilSynced();
                game.Seconds(3);
                Assert.Equal(storeIsFullToo ? 0 : 1, game.Network.RequestsTo(RequestRoutes.ConfirmPayment).Count(request => request.Succeeded));
                Assert.Equal(credited, game.Wallet.Diamonds);
                Assert.Equal(credited, game.ServerRecord().GetDataByString("hc"));
            });
            phone.Kill().Start().Play(game =>
            {
                game.UntilSynced().Seconds(3);
                Assert.Empty(game.Network.RequestsTo(RequestRoutes.ConfirmPayment));
                Assert.Equal(credited, game.ServerRecord().GetDataByString("hc"));
            });

            Assert.Equal(0, failuresShown);
        }
        finally
        {
            phone.Kill();
        }
    }

    // Quitting says what it would lose only when something is truly in memory alone: the saved game cannot be written and the
    // server has not heard of it. A full disk with the server answering, or a server away with a saved game, loses nothing.
    [GameTheory]
    [InlineData(true, false, "exit.game.text.unkept")]
    [InlineData(true, true, "exit.game.text")]
    [InlineData(false, false, "exit.game.text")]
    public void The_quit_prompt_says_what_would_be_lost_when_neither_the_disk_nor_the_server_holds_it(bool diskIsFull, bool online, string words)
    {
        var game = TestGame.InRoom().EarnCoins(3).UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        FillTheGamesDisk(diskIsFull);
        if (!online)
            game.Network.GoOffline();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        if (!online)
            game.CloseOfflineNotice();
        if (game.Seconds(1).IsStylePanelOpen)
            game.ChooseStyle(0);

        // Escape closes a notice of saving that is still up before it reaches the room.
        for (var presses = 0; presses < 3 && game.TopScreen != nameof(ExitGameState); presses++)
            game.UntilHub().Seconds(3).Back().Seconds(1);
        Assert.Contains(Texts.Get(words, "?"), game.TextsIn("ExitGame"));
    }

    // With the saved game on a disk of its own, the server's storage fault is its own answer, told as such; the purchase waits in
    // the saved queue for the server to have room, and a restart meanwhile keeps it.
    [Fact]
    public void A_purchase_that_the_server_has_no_room_for_is_kept_told_as_the_servers_fault_and_sent_once_it_has_room()
    {
        using var phone = new TestPhone();
        phone.Start().Play(static game => game.EnterRoom(0).EarnCoins(3));
        var (piece, shown) = phone.Ask(static game =>
        {
            var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
            game.Backend.RefuseWrites(true);
            game.Buy(piece).Until(() => game.Texts.Contains(BadServer.ServerCannotStore.English)).Seconds(30);

            Assert.Contains(piece, game.RoomRecord.boughtItems);
            Assert.DoesNotContain(nameof(NoInternetPopup), game.StateStack);
            Assert.False(ServerReach.IsLost);
            Assert.True(game.Network.RequestsTo(RequestRoutes.BuyPiece).Count > 1);
            Assert.Single(game.LogLines, line => line.StartsWith("The backend cannot write its records", StringComparison.Ordinal));
            return (piece, game.Wallet.Coins);
        });

        phone.Kill().Surroundings.Backend.RefuseWrites(false);
        phone.Start().Play(game =>
        {
            game.EnterRoom(0).UntilSynced();
            Assert.Contains(piece, game.RoomRecord.boughtItems);
            Assert.Equal(shown, game.Wallet.Coins);
            Assert.Equal(shown, game.ServerRecord().GetDataByString("sc"));
        });
    }

    // The diamonds' payment met the server's full disk, and the popup said only "The purchase did not go through."
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void A_diamond_purchase_that_the_server_has_no_room_for_names_its_full_storage(string locale)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        var diamonds = game.Wallet.Diamonds;
        game.Backend.RefuseWrites(true);
        game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Until(() => game.IsShown("PaymentFailure")).Seconds(0.5);

        Assert.Contains(Texts.Get("payment.failure.server.full", "?"), game.TextsIn("PaymentFailure"));
        game.Backend.RefuseWrites(false);
        Assert.Equal(diamonds, game.Click("PaymentFailure/Accept").UntilSynced().Wallet.Diamonds);
    }

    [GameFact]
    public void Offline_with_a_saved_game_that_cannot_be_written_the_notice_promises_neither()
    {
        var game = TestGame.InRoom().UntilSynced();
        Preferences.RefuseWrites(true);
        Preferences.SetString("probe", "changed while refused");
        game.Until(() => Preferences.CannotSave);
        game.Network.DropRequests();

        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);
        Assert.DoesNotContain(game.Texts, text => text.Contains(SavedOnThisComputer, StringComparison.Ordinal));
        Assert.Contains(game.Texts, text => text.Contains("cannot be saved on this computer", StringComparison.Ordinal));
    }

    // Only a full disk has a mend that the player can make at once, so only a full disk is named, with that mend; a saved game that
    // cannot be written for another reason, here a read-only file, keeps the general words. Each notice that says the progress cannot
    // be saved is seen: the one of saving, the server's storage fault that answers meanwhile, and the popup of playing offline.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_notice_that_progress_cannot_be_saved_names_a_full_disk_and_what_helps_when_that_is_why(bool diskIsFull)
    {
        using var phone = new TestPhone();
        using var disk = diskIsFull ? FullDisk.MountUnder(phone.Surroundings.DataFolder, "32m") : null;
        try
        {
            phone.Start().Play(static game =>
            {
                game.EnterRoom(0).EarnCoins(3).UntilSynced();
                game.Backend.RefuseWrites(true);
                game.Network.DelayReplies(10, RequestRoutes.BuyPiece);
                game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).Until(() => game.Network.RequestsTo(RequestRoutes.BuyPiece).Count > 0);
            });
            disk?.FillUp();

            var (popup, probeLength) = phone.Ask(game =>
            {
                Preferences.RefuseWrites(!diskIsFull);
                // Longer than the write-ahead log, so that its commit needs room that the log does not hold already.
                var probe = new string('x', (int)new FileInfo(Preferences.FilePath + "-wal").Length + 1);
                Preferences.SetString("probe", probe);
                var (fails, storage) = diskIsFull
                    ? (DataNotices.SavingFailsOnFullDisk, BadServer.ServerCannotStoreNorFullDisk)
                    : (DataNotices.SavingFails, BadServer.ServerCannotStoreNorDevice);
                game.Until(() => game.Texts.Contains(fails.English)).Until(() => game.Texts.Contains(storage.English), seconds: 60);
                Assert.Equal(diskIsFull, Preferences.CannotSaveOnFullDisk);

                game.Network.DropRequests();
                game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);
                return (string.Join(" ", game.TextsIn("NoInternet")), probe.Length);
            });

            Assert.Contains("cannot be saved on this computer", popup);
            Assert.Equal(diskIsFull, popup.Contains("the disk is full, so your progress cannot be saved on this computer either. Free some space on the disk", StringComparison.Ordinal));

            // What was done meanwhile is saved once there is room, as the words promise.
            if (diskIsFull)
                disk!.Free();
            // The notice gives way to the popup, and comes once the player has closed it.
            phone.Play(static game =>
            {
                Preferences.RefuseWrites(false);
                game.Seconds(1).Click("NoInternet/Accept").Until(() => game.Texts.Contains(DataNotices.SavingWorks.English), seconds: 30);
            }).Kill();
            Assert.Equal(probeLength, phone.Start().Ask(static _ => Preferences.GetString("probe").Length));
        }
        finally
        {
            phone.Kill();
        }
    }

    // A new player's very first start on a full disk, with the game's own server on it too: writing the device id threw out of the
    // start, and a download kept for an offline start threw out of its reply.
    [GameFact]
    public void A_new_players_first_start_on_a_full_disk_plays_on_told_once_and_writes_its_files_once_there_is_room()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        FillTheDisk(game, full: true);
        var idFile = Path.Join(game.Surroundings.DataFolder, "device-id");

        game.Launch().UntilScreen(nameof(States.TitleScreen)).Until(() => game.Texts.Contains(DataNotices.SavingFails.English));
        game.Seconds(20);

        Assert.False(File.Exists(idFile));
        Assert.False(DataFolder.Exists(SimpleModelDownloader.translationsFileName));
        Assert.Single(game.LogLines, line => line.StartsWith("The disk did not take", StringComparison.Ordinal));
        var id = Device.Id;

        FillTheDisk(game, full: false);
        game.Seconds(10);
        Assert.Equal(id, File.ReadAllText(idFile));
    }

    // What cannot be written is a warning or an error in the game's log, and its end is good news: an ordinary line, which is
    // written though the chatter is off. The backend's end of trouble was an error.
    [GameFact]
    public void The_end_of_a_full_disk_is_told_as_good_news_and_its_start_as_trouble()
    {
        var game = TestGame.InRoom().EarnCoins(3).UntilSynced();
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        FillTheDisk(game, full: true);
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).Until(() => Preferences.CannotSave).Seconds(12);
        FillTheDisk(game, full: false);
        game.Until(() => !Preferences.CannotSave).UntilSynced().Seconds(1);

        LogLevel LevelOf(Func<string, bool> line) => Assert.Single(logged, entry => line(entry.Message)).Level;
        Assert.Equal(LogLevel.Error, LevelOf(line => line.StartsWith("The backend cannot write its records", StringComparison.Ordinal)));
        Assert.Equal(LogLevel.Info, LevelOf(line => line == "The backend writes its records again."));
        Assert.Equal(LogLevel.Error, LevelOf(line => line.StartsWith("The game could not be saved", StringComparison.Ordinal)));
        Assert.Equal(LogLevel.Info, LevelOf(line => line == "The game is saved again."));
    }

    // A real disk may take a small commit in the room that its write-ahead log already holds; a longer one needs more.
    static void UntilSavingFailsOnTheFullDisk(TestGame game)
    {
        Preferences.SetString("probe", new string('x', (int)new FileInfo(Preferences.FilePath + "-wal").Length + 1));
        game.Until(() => Preferences.CannotSaveOnFullDisk, seconds: 10);
    }

    static void FillTheDisk(TestGame game, bool full)
    {
        FillTheGamesDisk(full);
        game.Backend.RefuseWrites(full);
    }

    // The saved game's disk alone, with the server's records elsewhere.
    static void FillTheGamesDisk(bool full)
    {
        Preferences.RefuseWrites(full);
        SafeFile.RefuseWrites(full);
    }
}
