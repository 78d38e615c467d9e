/*
 * Checks what the player is told when the game cannot save, or when a damaged file or saved value
 * is set aside at the start. Most tests plant the damage between installing and launching, or
 * between two runs of a phone, and wait for SetAsideNotice. They then compare the notice, the log
 * and the copy that was kept. The tests of failing saves instead refuse writes in a running game
 * and allow them again later.
 */
using Microsoft.Data.Sqlite;
using Porchlight.States;

namespace Porchlight.Tests.AppTests;

public class SavingNoticeTests
{
    /// <summary>
    /// Looked up at each use and not stored, so it is the manager of the game that the current test
    /// runs.
    /// </summary>
    static MinigameManager Progress => Manager.Get<MinigameManager>();

    /// <summary>
    /// Serves as damage for every kind of file here: it is neither a database, nor JSON, nor an id.
    /// </summary>
    const string Garbage = "These are not the bytes of a database.";

    // «Конфиденциальность» was shrunk to about 60% of its neighbours in the settings, and «Скопировать сведения» took two tiny lines
    // beside "OK" on the notice of a file set aside.
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_buttons_of_the_settings_and_of_a_notice_read_on_one_line_at_their_neighbours_size(string locale)
    {
        var game = TestGame.Install(GameSetup.Default with { Locale = locale });
        // The bad id is there only to bring up the notice whose buttons are measured.
        File.WriteAllText(Path.Join(game.Surroundings.DataFolder, "device-id"), "not an id");
        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).Seconds(0.6);
        AssertAlike(game.Find("SetAsideNotice").FindAllInChildren<Button>().Where(button => button.Owner.Name is "Copy" or "Accept"));

        game.Click("SetAsideNotice/Accept").Seconds(0.5).Click("Gear").Seconds(0.5).Click("OpenSettings").UntilScreen(nameof(SettingsState)).Seconds(0.5);
        AssertAlike(game.Find("Settings").FindAllInChildren<Button>().Where(button => button.Owner.Name is "Language" or "RateUs" or "Support" or "Policy"));

        static void AssertAlike(IEnumerable<Button> buttons)
        {
            var labels = buttons.Select(button => button.Owner.FindInChildren<Label>()!).ToList();
            // A lone label would be compared with itself and pass, so there must be at least two.
            Assert.True(labels.Count > 1);
            var largest = labels.Max(label => label.FittedFontSize);
            // With a largest label of 40 px, the others may shrink to 34 px and no further.
            Assert.All(labels, label => Assert.True(label.LineCount == 1 && label.FittedFontSize >= 0.85f * largest,
                $"\"{label.Text}\" takes {label.LineCount} lines at {label.FittedFontSize:0} px beside {largest:0} px"));
        }
    }

    [GameFact]
    public void A_save_that_fails_is_told_once_tried_each_frame_and_told_again_when_it_works()
    {
        var game = TestGame.InRoom().UntilSynced();
        Preferences.RefuseWrites(true);
        Preferences.SetString("probe", "changed while refused");

        game.Until(() => game.Texts.Contains(DataNotices.SavingFails.English));
        // Four seconds let the first notice go away, and four more after the second change show
        // that it does not come back while saving still fails.
        game.Seconds(4);
        Preferences.SetString("probe", "changed again while refused");
        game.Seconds(4);

        Assert.True(Preferences.CannotSave);
        Assert.DoesNotContain(DataNotices.SavingFails.English, game.Texts);
        // Saving is tried again each frame, yet the log has one line for the whole stretch of
        // failures.
        Assert.Single(game.LogLines, line => line.StartsWith("The game could not be saved in", StringComparison.Ordinal));

        Preferences.RefuseWrites(false);
        game.Until(() => game.Texts.Contains(DataNotices.SavingWorks.English));
        Assert.False(Preferences.CannotSave);
        // The file itself is read, since the value in memory would look right without any save. It
        // must hold the later of the two changes.
        Assert.Equal("changed again while refused", OnTheDisk(game, "probe"));
    }

    // The server's records are what outlives a saved game that cannot be written, so the server hears of a change at once, and
    // once saving works again nothing is sent twice.
    [GameFact]
    public void While_the_game_cannot_save_the_server_hears_of_each_change_at_once_and_once_only()
    {
        var game = TestGame.InRoom().EarnCoins(3);
        Preferences.RefuseWrites(true);
        // There must be something to save before a save can fail, so this change is what makes
        // CannotSave turn true.
        Preferences.SetString("probe", "changed while refused");
        game.Until(() => Preferences.CannotSave);

        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).Seconds(3);
        Assert.Equal(200, Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece)).Status);
        // Checked again after the purchase, so that the request is known to have gone out while
        // saving still failed.
        Assert.True(Preferences.CannotSave);
        Assert.Equal(game.Wallet.Coins, game.ServerRecord().GetDataByString("sc"));

        Preferences.RefuseWrites(false);
        game.UntilSynced().Seconds(3);
        // The count covers both stretches: the one request sent while saving failed, and none
        // added by the sync after it.
        Assert.Single(game.Network.RequestsTo(RequestRoutes.BuyPiece));
        Assert.Equal(game.Wallet.Coins, game.ServerRecord().GetDataByString("sc"));
    }

    const string KeptInTheDataFolder = "The damaged file is kept, untouched, in the game's data folder.";

    // A file of no bytes is no new player's: a new player has no file at all.
    [GameTheory]
    [InlineData(Garbage)]
    [InlineData("")]
    public void Unreadable_backend_records_are_set_aside_and_the_player_is_told_that_the_coins_start_afresh_and_where_they_are_kept(string damaged)
    {
        // Install gives the folders and Launch opens the records, so the damage has to be written
        // between the two.
        var game = TestGame.Install();
        Directory.CreateDirectory(game.Surroundings.BackendFolder);
        var file = Path.Join(game.Surroundings.BackendFolder, "backend.db");
        File.WriteAllText(file, damaged);

        game.Launch().EnterRoom(0).Until(() => game.Texts.Contains(DataNotices.BackendSetAside.English));

        var told = Assert.Single(game.LogLines, line => line.StartsWith("The backend's records in", StringComparison.Ordinal));
        Assert.Contains($"\"{file}.unreadable-1\"", told);
        Assert.Contains("balances start afresh", told);
        // The kept copy must equal the damaged file to the letter, which for the second row means
        // an empty copy.
        Assert.Equal(damaged, File.ReadAllText(file + ".unreadable-1"));
        // The notice names the folder in plain words; the whole path is the log's, and the clipboard's for the asking.
        Assert.Equal([KeptInTheDataFolder], game.TextsIn("SetAsideNotice/Where"));
        Assert.DoesNotContain(game.Texts, text => text.Contains(game.Surroundings.BackendFolder, StringComparison.Ordinal));
        game.Click("SetAsideNotice/Copy");
        Assert.Equal($"{file}.unreadable-1", Clipboard.Read());
        // Copying the path must not close the notice, as the player may still be reading it.
        Assert.True(game.IsShown("SetAsideNotice"));
        Assert.Equal((600, 5, 5), game.UntilSynced().Wallet);
    }

    [GameTheory]
    [InlineData(BadServer.SerializableState.prefsKey, """{"currentRequest":{"id":4,"ur""", "Some progress that had not reached the server")]
    [InlineData(MinigameManager.MINIGAME_SAVE_KEY, """{"currentLevel":4""", "Your level progress could not be read")]
    [InlineData(LevelManager.LEVELS_SAVE_KEY, """{"0":""", "Your saved rooms could not be read")]
    public void An_unreadable_part_of_the_saved_game_is_told_without_naming_what_the_player_cannot_open(string key, string damaged, string told)
    {
        var game = TestGame.Install();
        Preferences.SetString(key, damaged);

        game.Launch().EnterRoom(0).Until(() => game.IsShown("SetAsideNotice"));

        // Only the start of the new key is checked, so the test does not depend on how the copies
        // are numbered.
        var keptAs = Assert.Single(Preferences.Keys, kept => kept.StartsWith($"{key}.unreadable", StringComparison.Ordinal));
        Assert.Equal(damaged, Preferences.GetString(keptAs));
        Assert.Single(game.LogLines, line => line.Contains($"\"{keptAs}\"", StringComparison.Ordinal));
        Assert.Contains(game.TextsIn("SetAsideNotice"), text => text.StartsWith(told, StringComparison.Ordinal));

        // The copy is kept inside the saved game, where the player can open nothing: the notice names no key and no file.
        Assert.False(game.IsShown("SetAsideNotice/Where"));
        Assert.DoesNotContain(game.Texts, text => text.Contains(keptAs, StringComparison.Ordinal) || text.Contains("preferences.db", StringComparison.Ordinal));
        // The notice must leave the counters in view, so none of their rectangles may overlap its
        // panel.
        var panel = game.Find("SetAsideNotice/Panel").Rect.World;
        Assert.All(World.FindAll<Shower>(), counter => Assert.False(counter.Owner.Rect.World.Overlaps(panel), $"{counter.Owner} is covered."));
    }

    // With the server's records lost as well, neither the rooms nor the level can come back as the server last saw them.
    [GameFact]
    public void When_the_server_records_are_lost_too_each_notice_says_what_really_happens()
    {
        var game = TestGame.Install();
        // Three things are damaged before the launch, the rooms, the level and the server's
        // records, and each must bring a notice of its own.
        Preferences.SetString(LevelManager.LEVELS_SAVE_KEY, """{"0":""");
        Preferences.SetString(MinigameManager.MINIGAME_SAVE_KEY, """{"currentLevel":4""");
        Directory.CreateDirectory(game.Surroundings.BackendFolder);
        File.WriteAllText(Path.Join(game.Surroundings.BackendFolder, "backend.db"), Garbage);

        List<string> told = [];
        game.Launch().EnterRoom(0);
        // Notices come one after another. Each round waits for one, gives it half a second to
        // settle and notes its text.
        while (game.Until(() => game.IsShown("SetAsideNotice")).Seconds(0.5).TextsIn("SetAsideNotice/What") is [var what])
        {
            told.Add(what);
            game.Click("SetAsideNotice/Accept").Seconds(1);
            // After the last notice the loop has to end here, because its condition would wait for
            // another that never comes.
            if (!game.IsShown("SetAsideNotice"))
                break;
        }

        Assert.Equal(3, told.Count);
        Assert.Contains(told, text => text.EndsWith("Your rooms start again, empty.", StringComparison.Ordinal));
        Assert.Contains(told, text => text.Contains("You start again at level 1", StringComparison.Ordinal));
        // The server has lost its records as well, so no notice may promise anything from it.
        Assert.DoesNotContain(told, text => text.Contains("The server gives", StringComparison.Ordinal));
        game.UntilSynced();
        Assert.Equal(1, Progress.currentLevel);
    }

    [GameTheory]
    [InlineData(Garbage)]
    [InlineData("")]
    public void A_damaged_saved_game_is_told_over_the_terms_until_the_player_closes_the_notice(string damaged)
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        // The saved game is already open after Install. It is closed so that the file can be
        // replaced, and opened again so that the damage is met.
        Preferences.Close();
        var file = Path.Join(game.Surroundings.DataFolder, "preferences.db");
        File.WriteAllText(file, damaged);
        Preferences.Open();

        // A whole minute passes without a click, which shows that the notice does not go away by
        // itself.
        game.Launch().UntilScreen(nameof(TitleScreen)).Until(() => game.IsShown("SetAsideNotice")).Seconds(60);

        Assert.Equal([KeptInTheDataFolder], game.TextsIn("SetAsideNotice/Where"));
        Assert.Single(game.LogLines, line => line.StartsWith("The saved game could not be read", StringComparison.Ordinal));
        Assert.Contains(DataNotices.SavedGameSetAside.English, game.TextsIn("SetAsideNotice"));
        // The terms wait under the notice, out of sight: their frame stuck out around it.
        Assert.True(game.Find("Consent").ActiveInScene);
        Assert.False(game.IsShown("Consent/Panel"));
        Assert.False(game.CanClick("Consent/Accept"));
        Assert.Equal(damaged, File.ReadAllText(file + ".damaged"));

        game.Click("SetAsideNotice/Accept").Seconds(1);
        Assert.False(game.IsShown("SetAsideNotice"));
        Assert.True(game.IsShown("Consent/Panel"));
        game.Click("Consent/Accept");
    }

    // The store's record of unfinished purchases is set aside and told like the others, where the store keeps it, and the store
    // keeps a new one.
    [Fact]
    public void A_damaged_store_record_is_told_on_screen_and_the_store_sells_and_credits_after_it()
    {
        using var phone = new TestPhone();
        // The first run gives the diamonds owned before and the folder where the store keeps its
        // record. Quitting ends that run before the file is replaced.
        var (before, folder) = phone.Start().Ask(static game => (game.UntilSynced().Wallet.Diamonds, StoreRecord.FolderPath!));
        phone.Quit();
        var file = Path.Join(folder, "store-purchases.json");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, Garbage);

        var (where, told, diamonds) = phone.Start().Ask(game =>
        {
            game.EnterRoom(0).Until(() => game.IsShown("SetAsideNotice"));
            var shown = (game.TextsIn("SetAsideNotice/Where"), game.TextsIn("SetAsideNotice"));
            game.Click("SetAsideNotice/Accept").Seconds(1);
            game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.05/Buy").Click("TestStore/Buy")
                .Until(() => game.IsShown("PaymentSuccess")).UntilSynced();
            return (shown.Item1, shown.Item2, game.Wallet.Diamonds);
        });

        Assert.Equal(["The damaged file is kept, untouched, in the store's own folder beside the game's data folder."], where);
        Assert.Contains("The record of an unfinished purchase could not be read", string.Join(" ", told), StringComparison.Ordinal);
        // The purchase adds 2800 diamonds, the damaged text is kept beside the record, and the new
        // record is an empty object once the purchase is finished.
        Assert.Equal((before + 2800, Garbage, "{}"), (diamonds, File.ReadAllText(file + ".damaged"), File.ReadAllText(file)));
    }

    // The id in its own file was set aside and logged, and the player heard nothing of it, unlike every other file set aside.
    [Fact]
    public void A_damaged_device_id_is_told_on_screen_and_the_server_still_knows_the_player_by_the_saved_game()
    {
        using var phone = new TestPhone().Start();
        // Winning a level first raises the server's level to 2. A player taken for a new one would
        // be at level 1, so the 2 checked at the end proves that the server knew this one.
        phone.Play(game => game.EnterLevel(SampleBoards.OneSwapFromWinning).Drag((3, 0), (2, 0)).LeaveWinScreen().UntilSynced()).Quit();
        var file = Path.Join(phone.Surroundings.DataFolder, "device-id");
        File.WriteAllText(file, Garbage);

        var (where, told, level) = phone.Start().Ask(game =>
        {
            game.EnterRoom(0).Until(() => game.IsShown("SetAsideNotice")).UntilSynced();
            return (game.TextsIn("SetAsideNotice/Where"), game.TextsIn("SetAsideNotice"), game.ServerRecord().level);
        });

        Assert.Equal([KeptInTheDataFolder], where);
        Assert.Contains(DataNotices.DeviceIdSetAside.English, told);
        Assert.Equal((2, Garbage), (level, File.ReadAllText(file + ".damaged")));
    }

    [GameFact]
    public void The_back_key_closes_the_set_aside_notice_and_leaves_the_screen_beneath_alone()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        Preferences.SetString(LevelManager.LEVELS_SAVE_KEY, """{"0":""");

        game.Launch().UntilScreen(nameof(TitleScreen)).Until(() => game.IsShown("SetAsideNotice")).Seconds(1);
        // The states are noted while the notice is open and must be the same once it is closed, so
        // the back key may not leave the title screen as well.
        var beneath = game.StateStack;
        game.Back().Seconds(1);

        Assert.False(game.IsShown("SetAsideNotice"));
        Assert.Equal(beneath, game.StateStack);
    }

    /// <summary>
    /// Reads a value with a connection of its own, past the game's Preferences. Read-only mode
    /// neither changes the file nor creates a missing one, and without pooling the file is released
    /// as soon as the connection is disposed. The result is null if the key has no row or its value
    /// is not text.
    /// </summary>
    static string? OnTheDisk(TestGame game, string key)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Join(game.Surroundings.DataFolder, "preferences.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(file.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }
}
