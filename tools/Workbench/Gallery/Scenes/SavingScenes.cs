namespace Porchlight.Workbench;

/// <summary>What the player is told when the game cannot save, or has set saved data aside; each from the real fault.</summary>
static class SavingScenes
{
    [Gallery("saving/fails"), Gallery("saving/fails-de", Locale = "de-DE"), Gallery("saving/fails-ru", Locale = "ru-RU")]
    static void Fails()
    {
        var game = TestGame.InRoom().UntilIdle();
        Preferences.RefuseWrites(true);
        Preferences.SetString("gallery", "unsaved");
        UntilTold(game, DataNotices.SavingFails.Key);
        Gallery.Shot();
        Preferences.RefuseWrites(false);
        UntilTold(game, DataNotices.SavingWorks.Key);
        Gallery.Shot("works");
    }

    // A full disk under both: the purchase goes to the server, which has no room for it either, and the notice at the purchase
    // names the disk and what helps.
    [Gallery("saving/full-disk-purchase"), Gallery("saving/full-disk-purchase-de", Locale = "de-DE"),
     Gallery("saving/full-disk-purchase-ru", Locale = "ru-RU")]
    static void FullDiskPurchase() => InRoomOnADiskOfItsOwn(static (game, disk) =>
    {
        game.EarnCoins(3).UntilIdle();
        FillUp(disk);
        game.Backend.RefuseWrites(true);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        UntilTold(game, DataNotices.SavingFailsOnFullDisk.Key);
    });

    // Escape on a full disk while the server is away: the prompt says that what the server has not heard of is lost on quitting.
    [Gallery("saving/quit-full-disk"), Gallery("saving/quit-full-disk-de", Locale = "de-DE"), Gallery("saving/quit-full-disk-ru", Locale = "ru-RU")]
    static void QuitOnFullDisk() => InRoomOnADiskOfItsOwn(static (game, disk) =>
    {
        game.EarnCoins(3).UntilIdle();
        FillUp(disk);
        game.Until(() => Preferences.CannotSaveOnFullDisk).Network.GoOffline();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]).CloseOfflineNotice();
        if (game.Seconds(1).IsStylePanelOpen)
            game.ChooseStyle(0);
        // The notice of saving, still up, gives way to the prompt or stands clear of it.
        for (var presses = 0; presses < 3 && game.TopScreen != nameof(States.ExitGameState); presses++)
            game.UntilHub().Seconds(3).Back().Seconds(1);
        game.Seconds(0.6);
    });

    // A shop purchase on a full disk whose confirmation the server does not answer in time: the popup names the disk.
    [Gallery("saving/purchase-waits-full-disk"), Gallery("saving/purchase-waits-full-disk-de", Locale = "de-DE"),
     Gallery("saving/purchase-waits-full-disk-ru", Locale = "ru-RU")]
    static void PurchaseWaitsOnFullDisk() => InRoomOnADiskOfItsOwn(static (game, disk) =>
    {
        FillUp(disk);
        game.Until(() => Preferences.CannotSaveOnFullDisk).Network.DelayReplies(60, RequestRoutes.ConfirmPayment);
        game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Click("TestStore/Buy");
        game.UntilScreen(nameof(NoInternetPopup), seconds: 30).Seconds(0.6);
    });

    // A diamond purchase that the server's full storage turns away: the popup says so.
    [Gallery("saving/purchase-server-full"), Gallery("saving/purchase-server-full-de", Locale = "de-DE"),
     Gallery("saving/purchase-server-full-ru", Locale = "ru-RU")]
    static void PurchaseOnAFullServer()
    {
        var game = TestGame.InRoom().UntilSynced();
        game.Backend.RefuseWrites(true);
        game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Until(() => game.IsShown("PaymentFailure")).Seconds(0.6);
    }

    // The server answers that it has no room just after the device's disk has filled up too.
    [Gallery("saving/server-cannot-store-full-disk"), Gallery("saving/server-cannot-store-full-disk-de", Locale = "de-DE"),
     Gallery("saving/server-cannot-store-full-disk-ru", Locale = "ru-RU")]
    static void ServerCannotStoreOnFullDisk() => InRoomOnADiskOfItsOwn(static (game, disk) =>
    {
        game.EarnCoins(3).UntilIdle();
        game.Backend.RefuseWrites(true);
        game.Network.DelayReplies(10, RequestRoutes.BuyPiece);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).Until(() => game.Network.RequestsTo(RequestRoutes.BuyPiece).Count > 0);
        FillUp(disk);
        UntilTold(game, BadServer.ServerCannotStoreNorFullDisk.Key);
    });

    // Offline on a full disk: the popup names the disk and what helps.
    [Gallery("saving/offline-full-disk"), Gallery("saving/offline-full-disk-de", Locale = "de-DE"), Gallery("saving/offline-full-disk-ru", Locale = "ru-RU")]
    static void OfflineOnFullDisk() => InRoomOnADiskOfItsOwn(static (game, disk) =>
    {
        FillUp(disk);
        game.Until(() => Preferences.CannotSaveOnFullDisk).Seconds(8);
        game.Network.DropRequests();
        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120).Seconds(0.6);
    });

    // The server's records alone on a full disk: it keeps nothing of the purchase, which waits in the saved queue, and the game says why.
    [Gallery("saving/server-cannot-store"), Gallery("saving/server-cannot-store-de", Locale = "de-DE"),
     Gallery("saving/server-cannot-store-ru", Locale = "ru-RU")]
    static void ServerCannotStore()
    {
        var game = TestGame.InRoom().EarnCoins(3).UntilIdle();
        game.Backend.RefuseWrites(true);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        UntilTold(game, BadServer.ServerCannotStore.Key);
    }

    // A proxy in front of the server answers 502 after the server applied the purchase, until the game gives it up as unclear.
    [Gallery("saving/server-unclear"), Gallery("saving/server-unclear-de", Locale = "de-DE"), Gallery("saving/server-unclear-ru", Locale = "ru-RU")]
    static void ServerUnclear()
    {
        var game = TestGame.InRoom().EarnCoins(3).UntilIdle();
        game.Network.ProxyFailsAfterServer(502, RequestRoutes.BuyPiece);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        game.Until(() => game.Texts.Contains(Texts.Get(BadServer.ServerUnclear.Key, BadServer.ServerUnclear.English)), seconds: 300).Seconds(0.6);
    }

    // Offline while the saved game cannot be written: the notice promises neither saving nor sending.
    [Gallery("saving/offline-unsaved"), Gallery("saving/offline-unsaved-de", Locale = "de-DE"), Gallery("saving/offline-unsaved-ru", Locale = "ru-RU")]
    static void OfflineUnsaved()
    {
        var game = TestGame.InRoom().UntilIdle();
        Preferences.RefuseWrites(true);
        Preferences.SetString("gallery", "unsaved");
        game.Until(() => Preferences.CannotSave).Seconds(8);
        game.Network.DropRequests();
        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120).Seconds(0.6);
    }

    [Gallery("saving/backend-set-aside"), Gallery("saving/backend-set-aside-de", Locale = "de-DE"),
     Gallery("saving/backend-set-aside-ru", Locale = "ru-RU")]
    static void BackendSetAside()
    {
        var game = TestGame.Install();
        Directory.CreateDirectory(game.Surroundings.BackendFolder);
        File.WriteAllText(Path.Join(game.Surroundings.BackendFolder, "backend.db"), "not a database");
        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).Seconds(0.6);
    }

    // The store's own record, beside the data folder, says where its damaged file stays.
    [Gallery("saving/store-set-aside"), Gallery("saving/store-set-aside-de", Locale = "de-DE"),
     Gallery("saving/store-set-aside-ru", Locale = "ru-RU")]
    static void StoreSetAside()
    {
        var game = TestGame.Install();
        var folder = StoreRecord.FolderPath!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, "store-purchases.json"), "not a record");
        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).Seconds(0.6);
    }

    [Gallery("saving/game-set-aside"), Gallery("saving/game-set-aside-de", Locale = "de-DE"), Gallery("saving/game-set-aside-ru", Locale = "ru-RU")]
    static void GameSetAside()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        Preferences.Close();
        File.WriteAllText(Preferences.FilePath, "not a database");
        Preferences.Open();
        game.Launch().Until(() => game.IsShown("Consent/Accept") && game.IsShown("SetAsideNotice")).Seconds(5);
    }

    [Gallery("saving/device-set-aside"), Gallery("saving/device-set-aside-de", Locale = "de-DE"),
     Gallery("saving/device-set-aside-ru", Locale = "ru-RU")]
    static void DeviceSetAside()
    {
        var game = TestGame.Install();
        File.WriteAllText(Path.Join(game.Surroundings.DataFolder, "device-id"), "not an id");
        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).Seconds(0.6);
    }

    [Gallery("saving/requests-set-aside"), Gallery("saving/requests-set-aside-de", Locale = "de-DE"),
     Gallery("saving/requests-set-aside-ru", Locale = "ru-RU")]
    static void RequestsSetAside()
    {
        var game = TestGame.Install();
        Preferences.SetString(BadServer.SerializableState.prefsKey, "{\"currentRequest\":");
        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).Seconds(0.6);
    }

    // The room holds pieces placed behind the server's back, so it refuses the next one, and the game takes that one back.
    [Gallery("saving/pieces-taken-back"), Gallery("saving/pieces-taken-back-de", Locale = "de-DE"),
     Gallery("saving/pieces-taken-back-ru", Locale = "ru-RU")]
    static void PiecesTakenBack()
    {
        var game = TestGame.InRoom().UntilIdle();
        foreach (var piece in TestGame.OffersOf(game.Hub.activeLevel))
            TestGame.Furnish(game.Hub.activeLevel, piece);
        game.Hub.metagameUIController.OfferWhatIsLeft();
        game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        UntilTold(game, LevelManager.PiecesTakenBack.Key);
    }

    // The superstars were spent behind the game's back, so the server turns the paid style down, and the game takes it back.
    [Gallery("saving/style-taken-back"), Gallery("saving/style-taken-back-de", Locale = "de-DE"),
     Gallery("saving/style-taken-back-ru", Locale = "ru-RU")]
    static void StyleTakenBack()
    {
        var game = TestGame.InRoom().UntilSynced().Buy("wall").Buy("boxes").UntilSynced();
        game.Pay("sofa").UntilSynced();
        BackendBooks.Set(game.Surroundings, PlayerId.GetId(), "superstar", 0);
        game.ChooseStyle(2).UntilHub();
        UntilTold(game, LevelManager.StyleTakenBack.Key);
    }

    // The same with a style picked in the story: the server turns its choice down, and the game takes the style back.
    [Gallery("saving/story-style-taken-back"), Gallery("saving/story-style-taken-back-de", Locale = "de-DE"),
     Gallery("saving/story-style-taken-back-ru", Locale = "ru-RU")]
    static void StoryStyleTakenBack()
    {
        var game = TestGame.Start(GameSetup.Default with { TellsStory = true }).UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        game.UntilOffered(1, "stove").Pay("stove").Until(() => game.Story.IsDialogueRunning).UntilSynced();
        BackendBooks.Set(game.Surroundings, PlayerId.GetId(), "superstar", 0);
        game.ReadUntil("Slot2/Pick").Click("Slot2/Pick");
        UntilTold(game, LevelManager.StoryStyleTakenBack.Key);
    }

    static void UntilTold(TestGame game, string key) => game.Until(() => game.Texts.Contains(Texts.Get(key, key))).Seconds(0.6);

    // The data folder is moved onto a disk of its own before the launch, so that the game holds no file on the disk beneath, and
    // back once the scene's picture is taken. The disk cannot be let go of while the game holds its files.
    static void InRoomOnADiskOfItsOwn(Action<TestGame, SoakDisk> scene)
    {
        var game = TestGame.Install();
        var folder = game.Surroundings.DataFolder;
        Preferences.Close();
        DataFolder.Close();
        var disk = SoakDisk.Mount(folder, out var why) ?? throw new InvalidOperationException($"The saved game cannot have a disk of its own: {why}");
        try
        {
            DataFolder.Open(folder);
            Preferences.Open();
            scene(game.Launch().EnterRoom(0).UntilIdle(), disk);
            Gallery.Shot();
        }
        finally
        {
            Preferences.Close();
            DataFolder.Close();
            disk.Dispose();
        }
    }

    // Then a change longer than the write-ahead log, so that its commit needs room that the log does not hold already.
    static void FillUp(SoakDisk disk)
    {
        if (disk.FillUp() is { } room)
            throw new InvalidOperationException($"The disk was meant to be full, yet {room} bytes were free on it.");
        Preferences.SetString("gallery", new string('x', (int)new FileInfo(Preferences.FilePath + "-wal").Length + 1));
    }
}
