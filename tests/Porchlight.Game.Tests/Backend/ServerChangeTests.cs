using Porchlight.Server;

namespace Porchlight.Tests.BackendTests;

/// <summary>
/// What the player did while the game talked to one server reaches, at the next start, the server that it talks to then, and the
/// game goes on where that server knows the player to be.
/// </summary>
public class ServerChangeTests
{
    // Loopback runs no service on this port, as when the game is started against a server that is not there.
    const string Gone = "http://127.0.0.1:9/";
    const string WinPath = RequestRoutes.LevelWon;
    const string StylePath = RequestRoutes.BuyStyle;
    const string ChoicePath = RequestRoutes.StoryChoice;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    [Fact]
    public void A_purchase_and_a_win_made_against_a_server_that_is_gone_reach_the_next_server_once()
    {
        using var phone = new TestPhone().Start().Play(game => game.UntilSynced().EnterRoom(0)).Kill();
        var offline = phone.Start(game =>
        {
            game.ServerAddress = Gone;
            game.Network.GoOffline();
        }).Ask(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().EnterRoom(0);
            var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
            WinAtTheGamesLevel(game.Buy(piece).UntilHub());
            return (game.Wallet, Progress.currentLevel, piece);
        });

        phone.Kill().Start().Play(game =>
        {
            var server = game.UntilSynced().ServerRecord();

            Assert.Equal(offline.Wallet, game.Wallet);
            Assert.Equal((offline.Wallet.Coins, offline.Wallet.Diamonds, offline.Wallet.Superstars), (server.sc, server.hc, server.superstar));
            Assert.Equal((offline.currentLevel, offline.currentLevel), (Progress.currentLevel, server.level));
            Assert.True(game.EnterRoom(0).RoomRecord.WasCategoryBought(offline.piece));
            Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece));
            Assert.Single(game.Network.RequestsTo(WinPath));
            Assert.All(game.Network.Requests, request => Assert.StartsWith(LocalBackend.StableBase, request.Url));
            Assert.Equal("", Preferences.GetString(BadServer.SerializableState.prefsKey));
        });
    }

    // The same backend under its real port stands for another server that had applied the request before its reply was lost.
    [Fact]
    public void A_request_applied_under_one_address_is_answered_and_not_paid_again_under_another()
    {
        using var phone = new TestPhone().Start().Play(game =>
        {
            game.UntilSynced().Interrupt(afterTheServerActed: true);
            game.BuySuperstars(10).Frames();
        }).Kill();

        phone.Start(game => game.ServerAddress = game.Backend.Address!.AbsoluteUri).Play(game =>
        {
            Assert.Equal(10, game.SuperstarsBought());
            Assert.Equal(game.Wallet.Superstars, game.ServerRecord().superstar);
            Assert.All(game.Network.RequestsTo(Purchases.Path), request => Assert.StartsWith(game.ServerAddress, request.Url));
        });
    }

    // The game holds pieces that the server it plays on never sold: bought offline and told to another server only. That server's
    // story order would refuse every later piece, so the game takes them back and says so, and the room is sold again for its price.
    [Fact]
    public void Pieces_that_only_another_server_heard_of_are_taken_back_and_every_later_piece_is_paid_where_the_game_plays()
    {
        using var other = new Surroundings(GameSetup.Default);
        var otherServer = other.Backend.Address!.AbsoluteUri;
        using var phone = new TestPhone();
        var offline = phone.Start(game =>
        {
            game.ServerAddress = Gone;
            game.Network.GoOffline();
        }).Ask(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().EnterRoom(0);
            foreach (var _ in (int[])[1, 2])
                game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
            return game.RoomRecord.boughtItems.ToArray();
        });
        Assert.Equal(2, offline.Length);

        phone.Kill().Start(game => game.ServerAddress = otherServer).Play(game =>
        {
            game.UntilSynced().EnterRoom(0);
            Assert.Equal(offline, game.RoomRecord.boughtItems);
        });

        phone.Kill().Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).Until(() => game.Texts.Contains(LevelManager.PiecesTakenBack.English));
            Assert.Empty(game.RoomRecord.boughtItems);
            EveryLaterPieceIsPaidAndRecorded(game);
        });
    }

    // The same pieces, with the last start offline: the game agrees with its server as soon as it answers again, in the same run.
    [Fact]
    public void After_an_offline_start_the_game_agrees_with_its_server_once_that_answers_again()
    {
        using var other = new Surroundings(GameSetup.Default);
        var otherServer = other.Backend.Address!.AbsoluteUri;
        using var phone = new TestPhone();
        phone.Start(game =>
        {
            game.ServerAddress = Gone;
            game.Network.GoOffline();
        }).Play(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().EnterRoom(0);
            foreach (var _ in (int[])[1, 2])
                game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
        });
        phone.Kill().Start(game => game.ServerAddress = otherServer).Play(game => game.UntilSynced());

        phone.Kill().Start(game => game.Network.GoOffline()).Play(game =>
        {
            game.Until(() => BadServer.get.firstData, seconds: 75).CloseOfflineNotice().EnterRoom(0).Seconds(30);
            Assert.Equal(2, game.RoomRecord.boughtItems.Count);

            game.Network.Restore();
            game.Until(() => game.Texts.Contains(LevelManager.PiecesTakenBack.English), seconds: 120);
            Assert.Empty(game.RoomRecord.boughtItems);
            EveryLaterPieceIsPaidAndRecorded(game);
        });
    }

    [Fact]
    public void Once_the_servers_records_are_set_aside_their_pieces_go_too_and_every_later_piece_is_paid()
    {
        using var phone = new TestPhone().Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0);
            foreach (var _ in (int[])[1, 2])
                game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
            game.UntilSynced();
        }).Kill();
        DamageRecords(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice"));
            Assert.Contains(game.TextsIn("SetAsideNotice"), text => text.Contains("level and rooms go back", StringComparison.Ordinal));
            game.Click("SetAsideNotice/Accept").Until(() => game.RoomRecord.boughtItems.Count == 0);
            EveryLaterPieceIsPaidAndRecorded(game);
        });
    }

    // The first room was finished by a piece that the server never sold, which opened the second. Once that piece is taken back the
    // server sells nothing of the second room, so it locks again and play goes on in the first, where pieces sell.
    [Fact]
    public void A_room_opened_by_pieces_taken_back_locks_again_and_play_goes_on_in_the_room_before_it()
    {
        using var phone = new TestPhone().Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0);
            TestGame.Furnish(game.Hub.activeLevel, TestGame.OffersOf(game.Hub.activeLevel)[0]);
            Manager.Get<LevelManager>().FinishLevel(0);
            game.EnterRoom(1);
            Assert.True(Manager.Get<LevelManager>().playerLevels[1].isUnlocked);
        }).Kill();

        phone.Start().Play(game =>
        {
            game.UntilSynced().Until(() => game.LogLines.Any(line => line.StartsWith("The rooms held", StringComparison.Ordinal)));
            var rooms = Manager.Get<LevelManager>();

            Assert.False(rooms.playerLevels[1].isUnlocked);
            Assert.Equal(0, rooms.GetReachedLevel());
            game.EnterRoom(rooms.GetReachedLevel());
            EveryLaterPieceIsPaidAndRecorded(game.UntilHub());
        });
    }

    // The other way round: the server sold a piece that the rooms lack, as when the saved game was lost and the server's copy of
    // the rooms was behind its books. The server would not charge it again, so the rooms get it back and the next piece is sold.
    [Fact]
    public void A_piece_that_the_server_sold_and_the_rooms_lack_is_put_back_and_every_later_piece_is_paid()
    {
        using var phone = new TestPhone().Start();
        var piece = phone.Ask(game =>
        {
            var first = TestGame.OffersOf(game.UntilSynced().EnterRoom(0).Hub.activeLevel)[0];
            BackendBooks.RecordPurchase(game.Surroundings, PlayerId.GetId(), $"s01e01.tutorial.{first}");
            return first;
        });

        phone.Kill().Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).Until(() => game.RoomRecord.WasCategoryBought(piece), what: $"{piece} in the room");
            Assert.DoesNotContain(piece, TestGame.OffersOf(game.Hub.activeLevel));
            EveryLaterPieceIsPaidAndRecorded(game);
        });
    }

    // The player finished the first room and went on into the second, but none of the copies of the rooms reached the server; then
    // the saved game was lost. The server's books put every piece back, so the first room stands finished, as it was, with its
    // outro and reward behind it, and play goes on in the second, where the next piece sells.
    [Fact]
    public void A_room_furnished_again_by_pieces_put_back_stands_finished_and_play_goes_on_in_the_next()
    {
        using var phone = new TestPhone(GameSetup.Default with { ShowsTitle = true }).Start();
        var wallet = phone.Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.Network.FailOnServer("match/setLevelsPost");
            game.UntilScreen(nameof(States.TitleScreen)).PassTitle().UntilHub().UntilSynced();
            game.Buy(game.FurnishAllButOne()).Until(() => game.IsShown("RoomOutro"))
                .UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim").UntilChooser();
            game.Click("Episode2/Card").UntilHub().Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub().UntilSynced();
            return game.Wallet;
        });
        phone.Kill();
        DamageSavedGame(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilScreen(nameof(States.TitleScreen)).Until(() => game.IsShown("SetAsideNotice"))
                .Click("SetAsideNotice/Accept").PassTitle();
            game.UntilSynced().Until(() => Manager.Get<LevelManager>().playerLevels[1].boughtItems.Count == 1, what: "the pieces put back");
            game.Seconds(3);

            var rooms = Manager.Get<LevelManager>();
            Assert.Equal((1, 2), (rooms.GetFinishedLevels(), rooms.GetUnlockedLevels()));
            Assert.Equal((1, "RoomGameplay"), (game.UntilHub().Hub.activeLevel.index, game.TopScreen));
            Assert.False(game.IsShown("RoomOutro"));
            Assert.Equal(wallet, game.UntilSynced().Wallet);

            var next = TestGame.OffersOf(game.Hub.activeLevel)[0];
            Assert.True(game.Buy(next).UntilHub().UntilSynced().Wallet.Coins < wallet.Coins, $"{next} is paid");
            Assert.True(game.RoomRecord.WasCategoryBought(next));
            Assert.Equal(200, Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece)).Status);
        });
    }

    // The server sold every piece of the first room, which the rooms lack, and never paid the room's reward. The room that the pieces
    // put back fill claims it without its outro, and the server pays it once.
    [Fact]
    public void A_room_filled_by_pieces_put_back_claims_its_reward_once_without_its_outro()
    {
        using var phone = new TestPhone().Start();
        var wallet = phone.Ask(game =>
        {
            var view = game.UntilSynced().EnterRoom(0).Hub.activeLevel;
            foreach (var piece in view.furnitureList)
                BackendBooks.RecordPurchase(game.Surroundings, PlayerId.GetId(), $"{view.levelData.name}.{piece.name}");
            return game.ServerRecord();
        });

        phone.Kill().Start().Play(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilSynced().EnterRoom(0).Until(() => Manager.Get<LevelManager>().GetFinishedLevels() == 1, what: "the room finished");
            game.UntilHub().UntilSynced().Seconds(3);

            Assert.False(game.IsShown("RoomOutro"));
            Assert.Equal((1, 200), (game.Hub.activeLevel.index, Assert.Single(game.Network.RequestsTo("GrantLevelReward")).Status));
            Assert.Equal((wallet.sc + 100, wallet.hc + 100), (game.ServerRecord().sc, game.ServerRecord().hc));
            Assert.Equal((game.ServerRecord().sc, game.ServerRecord().hc), (game.Wallet.Coins, game.Wallet.Diamonds));
        });
    }

    // Here the room holds pieces that the server never sold, placed behind its back, so it refuses the next one in story order.
    [Fact]
    public void A_piece_whose_purchase_the_server_refuses_is_taken_back_and_the_player_is_told()
    {
        using var phone = new TestPhone().Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0);
            foreach (var behindItsBack in TestGame.OffersOf(game.Hub.activeLevel))
                TestGame.Furnish(game.Hub.activeLevel, behindItsBack);
            game.Hub.metagameUIController.OfferWhatIsLeft();
            var refused = TestGame.OffersOf(game.Hub.activeLevel)[0];

            game.Buy(refused).UntilHub().UntilSynced();

            Assert.Equal(409, Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece)).Status);
            Assert.Single(game.LogLines, line => line.StartsWith($"The rooms held s01e01.tutorial.{refused},", StringComparison.Ordinal));
            Assert.False(game.RoomRecord.WasCategoryBought(refused));
            Assert.Equal(-1, game.RoomRecord.GetPlacedObject(refused));
            Assert.Equal(game.ServerRecord().sc, game.Wallet.Coins);
        });
    }

    // A save lost on another server starts its ids again at 0 and registers there only. Back on its first server, whose ledger still
    // held the last ids of the save before, a purchase under one of those ids and with the same fields was answered as a resend:
    // the game kept superstars that the server never added.
    [Fact]
    public void A_save_begun_on_another_server_has_each_purchase_applied_when_it_comes_back_though_its_ids_meet_old_ones()
    {
        using var other = new Surroundings(GameSetup.Default);
        var otherServer = other.Backend.Address!.AbsoluteUri;
        using var phone = new TestPhone().Start();
        var oldIds = phone.Ask(game =>
        {
            game.UntilSynced();
            for (var bought = 0; bought < 8; bought++)
                game.BuySuperstars().UntilSynced();
            return Request.requestCounter;
        });
        phone.Kill();
        DamageSavedGame(phone.Surroundings);
        phone.Start(game => game.ServerAddress = otherServer).Play(game => game.UntilSynced());

        phone.Kill().Start().Play(game =>
        {
            var before = game.UntilSynced().ServerRecord().superstar;
            var bought = 0;
            for (; Request.requestCounter <= oldIds; bought++)
                game.BuySuperstars().UntilSynced();

            Assert.True(bought >= 3, $"{bought} purchases under the old ids");
            Assert.Equal(before + bought, game.ServerRecord().superstar);
            Assert.Equal(game.Wallet.Superstars, game.ServerRecord().superstar);
        });
    }

    // The notice promises what the server gives back, and this is what it gives back.
    [Fact]
    public void After_the_saved_game_is_set_aside_the_purse_level_and_rooms_come_back_from_the_server_as_the_notice_says()
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game =>
        {
            game.UntilSynced().EnterRoom(0).Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
            WinAtTheGamesLevel(game).UntilSynced();
            return (game.Wallet, Progress.currentLevel, string.Join(", ", game.EnterRoom(0).RoomRecord.boughtItems));
        });
        phone.Kill();
        DamageSavedGame(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice"));
            Assert.Contains(DataNotices.SavedGameSetAside.English, game.TextsIn("SetAsideNotice"));
            game.Click("SetAsideNotice/Accept").UntilSynced();

            Assert.Equal(before, (game.Wallet, Progress.currentLevel, string.Join(", ", game.EnterRoom(0).RoomRecord.boughtItems)));
        });
    }

    // The server prices a loop win as the loop level at its own place, so after the saved game is lost the game plays that one next:
    // else it would show the reward of the first loop level and be paid that of another.
    [Fact]
    public void After_the_saved_game_is_set_aside_the_loop_goes_on_at_the_servers_place()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            game.UntilSynced().AtLevel(Progress.MaxLevelNumber + 1);
            WinLoopLevel(game.EnterLevel(SampleBoards.OneSwapFromWinning, AtLoopPlace)).UntilSynced();
            Assert.Equal(2, Progress.currentLoopLevel);
        });
        phone.Kill();
        DamageSavedGame(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.UntilSynced().Until(() => Progress.currentLoopLevel == 2, what: "the loop level after the one won");
        });
    }

    // The record that the agreement follows is read by the server when it is asked for. A loop win answered while the record is
    // on its way is not in it: the game went back to the loop level just won and showed its reward, while the server paid the next.
    [GameFact]
    public void A_loop_win_answered_while_the_record_is_on_its_way_keeps_the_loop_where_the_win_took_it()
    {
        var game = TestGame.Start().UntilSynced().AtLevel(Progress.MaxLevelNumber + 1);
        WinLoopLevel(game.EnterLevel(SampleBoards.OneSwapFromWinning, AtLoopPlace)).UntilSynced();
        game.Network.GoOffline();
        game.Seconds(ServerReach.CallPatience + 5);

        // The server answers again, which starts a round of the agreement, and its record is slow to come.
        var records = game.Network.RequestsTo("getfullplayerdata").Count;
        game.Network.Restore();
        game.Network.DelayReplies(40, "getfullplayerdata");
        game.Until(() => game.Network.RequestsTo("getfullplayerdata").Count > records, seconds: 60, what: "the round's record");
        WinLoopLevel(game.OpenLevel(SampleBoards.OneSwapFromWinning.ToDesign(), AtLoopPlace).UntilSettled())
            .Until(() => !BadServer.get.HasUnanswered(request => request.Is(WinPath)), what: "the win's answer");
        Assert.Equal(Agreement.State.Fetching, Manager.Get<PlayerDataManager>().agreement.state);

        game.UntilSynced(seconds: 90);
        game.Network.Restore();
        PlayerDataManager.PlayerRecord? record = null;
        Manager.Get<PlayerDataManager>().AsyncGetFullData(got => record = got);
        game.Until(() => record is not null, what: "the server's record");
        Assert.Equal((3, "3"), (Progress.currentLoopLevel, record!.loopPlace));
    }

    static void AtLoopPlace(States.MinigameStartParam start)
    {
        start.isLoop = true;
        start.design!.name = Progress.GetLoopDesign()!.name;
    }

    static TestGame WinLoopLevel(TestGame game) => game.Drag((3, 0), (2, 0)).LeaveWinScreen();

    // The server pays the level chest by its own count of wins, which here was set back, as after its records were set aside.
    [Fact]
    public void The_level_chest_counts_the_wins_that_the_server_counts()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => BackendBooks.SetChestWins(game.UntilSynced().Surroundings, PlayerId.GetId(), 2));

        phone.Kill().Start().Play(game =>
        {
            static LevelChest? Chest() => Manager.Get<ChestManager>().levelChest;
            game.UntilSynced().EnterRoom(0).Until(() => Chest()?.GetCurrentProgress() == 2, what: "the server's count of the chest's wins");
            Assert.Equal(0, Chest()!.currentData.timesClaimed);
        });
    }

    const string RecordsSetAside = "its records were damaged and set aside";
    const string SetBackWhilePlaying = "its books were set back while the game ran";
    const string PlayedOnElsewhere = "the player played on against it elsewhere";

    [Theory]
    [InlineData(RecordsSetAside, 1)]
    [InlineData(SetBackWhilePlaying, 1)]
    [InlineData(PlayedOnElsewhere, 4)]
    public void Where_the_server_knows_another_level_the_game_goes_on_there_and_every_later_win_is_paid(string why, int serverLevel)
    {
        using var phone = new TestPhone().Start();
        var player = phone.Ask(game =>
        {
            WinAtTheGamesLevel(game.UntilSynced()).UntilSynced();
            return PlayerId.GetId();
        });
        phone.Kill();
        if (why == RecordsSetAside)
            DamageRecords(phone.Surroundings);
        else if (why == PlayedOnElsewhere)
            BackendBooks.SetLevel(phone.Surroundings, player, serverLevel);

        phone.Start().Play(game =>
        {
            game.UntilSynced();
            if (why == RecordsSetAside)
            {
                game.EnterRoom(0).Until(() => game.IsShown("SetAsideNotice"));
                Assert.Contains(game.TextsIn("SetAsideNotice"), text => text.Contains("coins, diamonds, level and rooms go back", StringComparison.Ordinal));
                game.Click("SetAsideNotice/Accept");
            }
            else if (why == SetBackWhilePlaying)
            {
                BackendBooks.SetLevel(game.Surroundings, player, serverLevel);
                WinAtTheGamesLevel(game).UntilSynced();
                Assert.Single(game.Network.RequestsTo(WinPath));
            }

            var before = game.ServerRecord();
            Assert.Equal((serverLevel, serverLevel), (Progress.currentLevel, before.level));

            foreach (var level in (int[])[serverLevel + 1, serverLevel + 2])
            {
                var after = WinAtTheGamesLevel(game).ServerRecord();
                Assert.Equal((level, level), (Progress.currentLevel, after.level));
                Assert.True(after.sc > before.sc, $"the win of level {level - 1} is paid");
                Assert.Equal(after.sc, game.Wallet.Coins);
                before = after;
            }
        });
    }

    const string AnotherServer = "only another server heard of the claim";
    const string SaveSetAside = "the saved game was set aside";

    // The quest's first step is claimed and paid; after the break the server that the game plays on has paid it or has not, and
    // the event shows what that server holds, so a step is never shown paid for nothing nor paid twice.
    [Theory]
    [InlineData(AnotherServer, false)]
    [InlineData(RecordsSetAside, false)]
    [InlineData(SaveSetAside, true)]
    public void After_a_break_the_events_steps_are_claimed_as_the_server_has_paid_them(string why, bool paid)
    {
        using var other = new Surroundings(TestGame.EventSetup);
        using var phone = new TestPhone(TestGame.EventSetup);
        var books = why == AnotherServer ? other : phone.Surroundings;
        var required = phone.Start(game =>
        {
            if (why == AnotherServer)
                game.ServerAddress = other.Backend.Address!.AbsoluteUri;
        }).Ask(game =>
        {
            game.Until(() => BadServer.get.firstData).UntilEvents();
            var level = Manager.Get<ModelManager>().events.levelEnabled;
            (Progress.currentLevel, var player) = (level, PlayerId.GetId());
            BackendBooks.SetLevel(books, player, level);
            var quest = game.SkipEventIntroductions().Event<Quest>();
            game.Events.AddLocalGoals(quest.GetTarget(), quest.rewards[0].required);
            foreach (var _ in Enumerable.Range(0, quest.rewards[0].required))
                BackendBooks.RecordWin(books, player, collected: int.MaxValue);
            game.Events.ShowRewardWindowForLocalLiveOps();
            game.Click("Claim").Until(() => quest.WasRewardClaimed(0)).UntilSynced();
            Assert.Equal(200, Assert.Single(game.Network.RequestsTo(RequestRoutes.EventClaim)).Status);
            return quest.rewards[0].required;
        });
        phone.Kill();
        if (why == RecordsSetAside)
            DamageRecords(phone.Surroundings);
        else if (why == SaveSetAside)
            DamageSavedGame(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.UntilSynced().UntilEvents().EnterRoom(0);
            if (why != AnotherServer)
                game.Until(() => game.IsShown("SetAsideNotice")).Click("SetAsideNotice/Accept");
            game.Until(() => game.Texts.Contains(LiveOpsManager.PaidStepsFollowed.English));

            var quest = game.Event<Quest>();
            Assert.Equal((paid, paid ? required : 0), (quest.WasRewardClaimed(0), quest.rewards[0].currentCount));
            Assert.Equal(paid ? 1 : 0, quest.GetCurrentStepIndex());
            Assert.Empty(game.Network.RequestsTo(RequestRoutes.EventClaim));
            Assert.Single(game.LogLines, line => line.StartsWith($"The events {quest.uiq} held other claimed steps", StringComparison.Ordinal));
        });
    }

    const string InTheStory = "chosen in the story";
    const string InThePanel = "bought in the style panel";

    // The style was chosen while its request was on its way, and the saved game was lost with that request; the rooms come back
    // from the server's copy holding the style, which the server never charged. It is taken back and the player is told. One
    // chosen in the story is chosen again there at the next hold on the piece, and this time the server hears and charges it.
    [Theory]
    [InlineData(InTheStory)]
    [InlineData(InThePanel)]
    public void After_the_saved_game_is_set_aside_a_style_that_the_server_never_charged_is_taken_back(string road)
    {
        var story = road == InTheStory;
        var (roomIndex, piece, path) = story ? (1, "stove", ChoicePath) : (0, "sofa", StylePath);
        using var phone = new TestPhone(new GameSetup { TellsStory = story }).Start();
        var room = phone.Ask(game => ChooseTheThirdStyleUnheard(game, roomIndex, piece, story));
        phone.Kill();
        DamageSavedGame(phone.Surroundings);

        phone.Start().Play(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilSynced().EnterRoom(roomIndex).Until(() => game.IsShown("SetAsideNotice")).Click("SetAsideNotice/Accept");
            var notice = story ? LevelManager.StoryStyleTakenBack : LevelManager.StyleTakenBack;
            game.Until(() => game.Texts.Contains(notice.English), what: "the notice of the style taken back");

            var style = LevelManager.GetPremiumItemString(room, piece, 2);
            Assert.False(game.RoomRecord.IsPremiumBought(style));
            Assert.Equal((0, 0), (game.RoomRecord.GetPlacedObject(piece), game.Hub.activeLevel.GetListByName(piece)!.activeIndex));
            var superstars = game.ServerRecord().superstar;
            Assert.Equal(superstars, game.Wallet.Superstars);
            if (!story)
                return;

            game.Seconds(1).HoldOn(piece).Until(() => game.Story.IsDialogueRunning, what: "the story again");
            game.ReadDialogues(option: 2).UntilSynced();
            Assert.Equal(200, Assert.Single(game.Network.RequestsTo(path)).Status);
            Assert.Equal((2, true), (game.RoomRecord.GetPlacedObject(piece), game.RoomRecord.IsPremiumBought(style)));
            Assert.Equal((superstars - 2, superstars - 2), (game.Wallet.Superstars, game.ServerRecord().superstar));
            Assert.False(game.Seconds(1).HoldOn(piece).Seconds(0.5).Story.IsDialogueRunning);
            Assert.True(game.IsStylePanelOpen);
        });
    }

    // The choice went to another server only, which had not sold the piece, so the rooms gave it back there; the server that sold
    // it puts it back in its first style, and since it never heard the choice, the piece's dialogue plays again at the next hold.
    [Fact]
    public void A_piece_put_back_whose_story_choice_only_another_server_heard_plays_its_dialogue_again()
    {
        var told = new GameSetup { TellsStory = true };
        using var other = new Surroundings(told);
        using var phone = new TestPhone(told).Start();
        phone.Play(game => ChooseTheThirdStyleUnheard(game, 1, "stove", story: true));

        phone.Kill().Start(game => game.ServerAddress = other.Backend.Address!.AbsoluteUri).Play(game =>
        {
            // The notice waits for the rooms that it speaks of.
            game.UntilSynced().EnterRoom(1).Until(() => game.Texts.Contains(LevelManager.PiecesTakenBack.English));
            Assert.NotEqual(200, Assert.Single(game.Network.RequestsTo(ChoicePath)).Status);
        });

        phone.Kill().Start().Play(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilSynced().EnterRoom(1).Until(() => game.RoomRecord.WasCategoryBought("stove"), what: "the stove put back");
            Assert.Equal(0, game.RoomRecord.GetPlacedObject("stove"));
            var superstars = game.ServerRecord().superstar;

            game.Seconds(1).HoldOn("stove").Until(() => game.Story.IsDialogueRunning, what: "the story again");
            game.ReadDialogues(option: 2).UntilSynced();
            Assert.Equal((2, superstars - 2), (game.RoomRecord.GetPlacedObject("stove"), game.ServerRecord().superstar));
        });
    }

    // The style was paid for at the first server; another server never sold the piece, so the rooms gave it back there. The first
    // server puts the piece back and holds the style as the player's own, so the style panel places it again without a charge.
    [Fact]
    public void A_style_that_the_server_sold_comes_back_with_its_piece_and_is_not_charged_again()
    {
        using var other = new Surroundings(GameSetup.Default);
        using var phone = new TestPhone().Start();
        var (room, superstars) = phone.Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            var name = game.UntilOffered(0, "sofa").Hub.activeLevel.levelData.name;
            game.Buy("sofa", style: 2).UntilHub().UntilSynced();
            Assert.Equal(200, Assert.Single(game.Network.RequestsTo(StylePath)).Status);
            return (name, game.ServerRecord().superstar);
        });

        phone.Kill().Start(game => game.ServerAddress = other.Backend.Address!.AbsoluteUri).Play(game =>
            game.UntilSynced().EnterRoom(0).Until(() => !game.RoomRecord.WasCategoryBought("sofa"), what: "the sofa taken back")
                .Until(() => game.Texts.Contains(LevelManager.PiecesTakenBack.English), what: "the notice of the pieces taken back"));

        phone.Kill().Start().Play(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilSynced().EnterRoom(0).Until(() => game.RoomRecord.WasCategoryBought("sofa"), what: "the sofa put back");
            Assert.True(game.RoomRecord.IsPremiumBought(LevelManager.GetPremiumItemString(room, "sofa", 2)));

            game.Seconds(1).HoldOn("sofa").Until(() => game.IsStylePanelOpen, what: "the style panel").ChooseStyle(2).UntilSynced();
            Assert.Equal(2, game.RoomRecord.GetPlacedObject("sofa"));
            Assert.Empty(game.Network.RequestsTo(StylePath));
            Assert.Equal((superstars, superstars), (game.Wallet.Superstars, game.ServerRecord().superstar));
        });
    }

    // Buys the piece and chooses its third style, which costs superstars, while the request of that choice is on its way; the
    // server's copy of the rooms holds the style. Answers the room's name.
    static string ChooseTheThirdStyleUnheard(TestGame game, int roomIndex, string piece, bool story)
    {
        game.FrameSeconds = 1.0 / 30;
        var view = game.UntilOffered(roomIndex, piece).Hub.activeLevel;
        var path = story ? ChoicePath : StylePath;
        game.Network.DropRequests(path);
        if (story)
            game.Buy(piece).ReadDialogues(option: 2);
        else
            game.Buy(piece, style: 2).UntilHub();
        UntilTheServersCopyHolds(game, LevelManager.GetPremiumItemString(view.levelData.name, piece, 2));
        Assert.DoesNotContain(game.Network.RequestsTo(path), request => request.Status == 200);
        return view.levelData.name;
    }

    static void UntilTheServersCopyHolds(TestGame game, string style)
    {
        string? copy = null;
        game.Until(() =>
        {
            if (copy?.Contains($"\"{style}\"", StringComparison.Ordinal) == true)
                return true;
            if (copy != "asked")
            {
                copy = "asked";
                Manager.Get<PlayerDataManager>().AsyncGetFullData(record => copy = record?.levels ?? "");
            }

            return false;
        }, what: $"the server's copy of the rooms to hold {style}");
    }

    [Fact]
    public void Requests_that_an_older_build_saved_with_full_addresses_and_no_keys_reach_this_runs_server_once()
    {
        // Before a request kept its route, the saved queue held each one's whole address, on whatever server it was queued for;
        // before the keys, the server's ledger knew a request by its save's run of ids and its id, and still does.
        const string Saved = """
            {"currentRequest":{"id":900,"url":"http://127.0.0.1:9/match3/Currency/BuySuperstars","param":{"buyCount":1}},
             "requests":[{"id":901,"url":"https://game.example/dev/match3/Currency/BuySuperstars","param":{"buyCount":2}}]}
            """;
        using var phone = new TestPhone().Start().Play(game =>
            BackendBooks.Add(game.UntilSynced().Surroundings, PlayerId.GetId(), "hc", 3 * Manager.Get<ModelManager>().currency.clapperCost)).Kill();

        phone.Start(_ =>
        {
            Preferences.SetString(BadServer.SerializableState.prefsKey, Saved);
            Preferences.SetString("request.series", "older-run");
        }).Play(game =>
        {
            Assert.Equal(3, game.SuperstarsBought());
            Assert.Equal(["older-run.900", "older-run.901"], game.Network.RequestsTo(Purchases.Path).Select(request => request.RequestHeaders[RequestHeaders.Key]));
            Assert.All(game.Network.Requests, request => Assert.StartsWith(LocalBackend.StableBase, request.Url));
            Assert.Equal("", Preferences.GetString(BadServer.SerializableState.prefsKey));
        });
    }

    static void EveryLaterPieceIsPaidAndRecorded(TestGame game)
    {
        foreach (var _ in (int[])[1, 2, 3])
        {
            var before = game.ServerRecord();
            var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
            var after = game.Buy(piece).UntilHub().ServerRecord();
            Assert.True(after.sc < before.sc, $"{piece} is paid");
            Assert.Equal(after.sc, game.Wallet.Coins);
            Assert.True(game.RoomRecord.WasCategoryBought(piece));
        }

        Assert.All(game.Network.RequestsTo(RequestRoutes.BuyPiece), request => Assert.Equal(200, request.Status));
    }

    static TestGame WinAtTheGamesLevel(TestGame game)
    {
        var level = Progress.currentLevel;
        return game.EnterLevel(SampleBoards.OneSwapFromWinning, start => start.design!.number = level).Drag((3, 0), (2, 0)).LeaveWinScreen();
    }

    static void DamageSavedGame(Surroundings surroundings)
    {
        var file = Path.Join(surroundings.DataFolder, "preferences.db");
        foreach (var suffix in (string[])["-wal", "-shm"])
            File.Delete(file + suffix);
        File.WriteAllText(file, "These are not the bytes of a database.");
    }

    static void DamageRecords(Surroundings surroundings)
    {
        surroundings.Backend.Stop();
        var file = Path.Join(surroundings.BackendFolder, "backend.db");
        foreach (var suffix in (string[])["-wal", "-shm"])
            File.Delete(file + suffix);
        File.WriteAllText(file, "These are not the bytes of a database.");
        surroundings.Backend.Start();
    }
}
