/*
 * Checks what the player's progress keeps from level to level and from launch to launch: the two
 * streaks, the failed attempts, the multiplier, and the level that the maps pick. The tests call
 * the progress manager directly instead of playing boards, and lay saved records or level files
 * where the game reads them. Two more tests guard the shipped data, so that the maps lead to
 * playable levels and the destroyable classes have priorities.
 */
namespace Porchlight.Tests.LevelTests;

public class ProgressTests
{
    /// <summary>
    /// Looked up again at every use, so a test that restarts the game asks for the manager anew and
    /// holds no reference to the old one.
    /// </summary>
    static MinigameManager Progress => Manager.Get<MinigameManager>();

    [GameFact]
    public void The_signed_streak_passes_through_zero_and_is_saved()
    {
        TestGame.Start();
        // Select is lazy: the outcomes are played only when ToList runs in the first assertion.
        // The saved record is read after that, and a second enumeration would play them all again.
        var streaks = "WWWLLW".Select(outcome =>
        {
            (outcome == 'W' ? (Action)Progress.OnSuccess : Progress.BreakWinstreak)();
            return (Progress.winStreak, Progress.realWinStreak);
        });

        // A loss takes one from winStreak, 3 to 2 to 1, while realWinStreak drops from 3 to 0 and
        // only then to -1. A win from -1 brings it back to 0, not to 1.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (2, 0), (1, -1), (2, 0)], streaks.ToList());
        Assert.Equal(
            """{"currentLevel":1,"currentLoopLevel":1,"winStreak":2,"realWinStreak":0,"gameStarted":false}""",
            Preferences.GetString(MinigameManager.MINIGAME_SAVE_KEY));
    }

    [Fact]
    public void A_level_left_by_a_kill_counts_as_one_loss()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game =>
        {
            Progress.OnMinigameStarted();
            game.Frames();
        });

        // The second call must find nothing left to count: a new player's 0 becomes -1, where a
        // loss counted twice would give -2.
        Assert.Equal(-1, phone.KillAndRestart().Ask(_ =>
        {
            Progress.BreakWinstreakOnGameExit();
            Progress.BreakWinstreakOnGameExit();
            return Progress.winStreak;
        }));
    }

    [GameFact]
    public void Unreadable_records_and_maps_do_not_stop_the_game()
    {
        var game = TestGame.Install();
        // The bad data is laid between Install and Launch, so the first launch meets it. Two texts
        // are cut-off JSON, while the map parses but holds a null entry.
        Preferences.SetString(MinigameManager.MINIGAME_SAVE_KEY, "{\"currentLevel\":4");
        Preferences.SetString("failedAttemptsKeyList", "{");
        DataFolder.WriteText("Levels/levelMap.json", "[null]");
        game.Launch().LoadBoardScene();
        Progress.ResetAttempts();

        Assert.Equal(1, Progress.GetDesign()?.number);
        // The unreadable text is kept under a key of its own, so a new save does not destroy it.
        Assert.Equal("{\"currentLevel\":4", Preferences.GetString("minigame_save_key.unreadable"));
    }

    [GameFact]
    public void Downloaded_maps_take_over_and_losses_lead_down_the_chain_of_variants()
    {
        // The test lays the downloaded maps itself, in the downloader's place, and wants no package laid over them.
        var game = TestGame.Start(GameSetup.Default with { DownloadsLevels = false }).LoadBoardScene();
        Download("hard", child: "easy", losses: 2);
        Download("easy", child: "easiest", losses: 1);
        Download("easiest", child: "missing", losses: 1);
        DataFolder.WriteText("Levels/levelMap.json",
            """[{"levelNumber":1,"fileName":"easy.xml"},{"levelNumber":1,"fileName":"hard.xml"}]""");
        DataFolder.WriteText("Levels/loopLevelMap.json", """[{"levelNumber":1,"fileName":"easy.xml"}]""");
        // The flag and one frame make the running game take up the files just written.
        Progress.levelMapDirty = true;
        game.Frames();

        var played = new List<(string, int)>();
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var design = Progress.GetDesign()!;
            played.Add((design.name, design.number));
            Progress.AddFailedAttempt(design.fileName);
        }

        // The first level takes its two losses, the next takes one, and the last names a child
        // that does not exist, so further losses stay on it. All report number 1, the map's
        // number, though two of the files say 0.
        Assert.Equal([("hard", 1), ("hard", 1), ("easy", 1), ("easiest", 1), ("easiest", 1)], played);
        Progress.ResetAttempts();
        Assert.Equal("hard", Progress.GetDesign()?.name);

        (Progress.currentLevel, Progress.currentLoopLevel) = (2, 2);
        // Both maps end at number 1, so level 2 is too high and the loop level, just set to 2,
        // reads as 1 again.
        Assert.Equal((true, 1), (Progress.IsTooHigh(), Progress.currentLoopLevel));
    }

    [GameFact]
    public void At_most_one_multiplier_is_held_and_none_is_owed()
    {
        TestGame.Start();
        // Consuming with none held must leave no debt, or the one added next would only pay it
        // off.
        Progress.ConsumeMultiplier();
        Progress.AddMultipliers(1);
        Assert.True(Progress.HasMultiplier());

        Progress.AddMultipliers(3);
        // One use empties the stock although 1 and then 3 were added, which shows that the count
        // stops at one.
        Progress.ConsumeMultiplier();
        Assert.False(Progress.HasMultiplier());
    }

    [GameFact]
    public void Every_number_of_both_maps_has_a_level_with_a_goal()
    {
        TestGame.Start().LoadBoardScene();
        var numbered = Enumerable.Range(1, Progress.MaxLevelNumber).Select(Progress.GetDesignAt).ToList();
        var loop = Enumerable.Range(1, LevelMap.Read("loopLevelMap").Count).Select(Progress.GetLoopDesignAt);

        // A missing design counts as 0, so the failure shows which number has no level.
        Assert.Equal(Enumerable.Range(1, Progress.MaxLevelNumber), numbered.Select(design => design?.number ?? 0));
        Assert.All(numbered.Concat(loop), design => Assert.True(design is { goals: [{ template: not null }, ..], fileName.Length: > 0 }));
    }

    [Fact]
    public void Every_destroyable_class_has_a_priority()
    {
        var destroyable = typeof(ISlotContent).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IDestroyable)));

        // Priorities are keyed by class name, so a new or renamed destroyable class needs its
        // entry there.
        Assert.Empty(destroyable.Select(type => type.Name).Except(FirecrackerPriorities.Load().ToDictionary().Keys));
    }

    static void Download(string name, string child, int losses) => DataFolder.WriteText($"Levels/{name}.xml", new TextBoard("R G")
        .Set("name", name).Set("number", name == "hard" ? 1 : 0).Set("fileName", name)
        .Set("childVariant", $"{child}.xml").Set("losingAttempts", losses).ToXml());
}
