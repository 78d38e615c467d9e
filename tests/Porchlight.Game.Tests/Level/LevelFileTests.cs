using Microsoft.Data.Sqlite;
using static Porchlight.Headless.SampleBoards;

namespace Porchlight.Tests.LevelTests;

/// <summary>A level file started from the command line, by a player who has a saved game of their own.</summary>
public class LevelFileTests
{
    // The player wins level 1 first, so the chest, the attempts and the started flag all have something to move, and the
    // player's own level (2) differs from the file's.
    [Fact]
    public void A_level_file_won_shows_its_own_number_pays_nothing_and_leaves_the_saved_game_as_it_was()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => Win(game.EnterLevel(OneSwapFromWinning)).LeaveWinScreen().UntilSynced()).Quit();
        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = Path.Join(folder, "try.xml");
        File.WriteAllText(file, OneSwapFromWinning.Set("number", 50).Set("name", "two-swaps-try").ToXml());
        var before = SavedGame(phone);

        var (plate, prize, meter, quits) = phone.StartWith(setup => setup with { TestLevel = file }).Ask(game =>
        {
            game.UntilScreen("Minigame").UntilSettled();
            var plate = game.TextsIn("NumberPlate");
            Win(game).UntilScreen("MinigameWin").Until(() => game.IsShown("MinigameWin/Continue"));
            var (prize, meter) = (game.TextsIn("MinigameWin/Inset"), game.IsShown("MinigameWin/Inset/ScoreMeter"));
            game.Click("MinigameWin/Tap").Until(() => Application.QuitRequested).UntilSynced();
            return (plate, prize, meter, Application.QuitRequested);
        });
        phone.Kill();
        Directory.Delete(folder, recursive: true);

        Assert.Equal(before.Records, SavedGame(phone).Records);
        Assert.Equal(before.Bytes, SavedGame(phone).Bytes);
        Assert.Equal(["Level 50"], plate);
        // A panel that held only the superstar's meter said nothing of why it paid nothing.
        Assert.Equal(["Played from a file: this win is neither paid nor kept."], prize);
        Assert.False(meter);
        Assert.True(quits);
    }

    static TestGame Win(TestGame game) => game.Drag((3, 0), (2, 0));

    // The records, for a readable difference, and the bytes, for the promise itself.
    static (List<string> Records, byte[] Bytes) SavedGame(TestPhone phone)
    {
        var path = Path.Join(phone.Surroundings.DataFolder, "preferences.db");
        var bytes = File.ReadAllBytes(path);
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT key, quote(value) FROM preferences ORDER BY key", connection);
        using var rows = command.ExecuteReader();
        var records = new List<string>();
        while (rows.Read())
            records.Add($"{rows.GetString(0)} = {rows.GetString(1)}");
        return (records, bytes);
    }
}
