/*
 * Checks what surrounds the board in a level: how the level begins, its number plate, the status
 * panel, the booster hint and the tags beside a multiplier. The tests start a game, then enter a
 * level or spawn one piece of the interface. They change it by a drag or by writing
 * SessionInfo.current.moves, and read the result from labels, screen rectangles and animator
 * flags.
 */
using Porchlight.States;
using static Porchlight.Headless.SampleBoards;

namespace Porchlight.Tests.LevelTests;

public class LevelScreenTests
{
    [GameFact]
    public void A_level_begins_once_even_under_a_popup_and_forgets_the_boosters_of_the_last()
    {
        var game = TestGame.Start();
        var progress = Manager.Get<MinigameManager>();
        // Marks a booster as used before the level is entered, so the empty collection at the end
        // shows that the entry cleared it.
        game.LevelScreen.boostersUsed["Glove"] = 1;
        game.EnterLevel(OneSwapFromWinning);

        Manager.Get<StateMachineManager>().PushState<MultiplierCheckState>();
        game.Seconds(1).Drag((3, 0), (2, 0)).Back().UntilScreen("Minigame").Seconds(2);

        // The single attempt is the proof: the level's return to the top once the popup closes
        // must not count as a second beginning.
        Assert.Equal((1, 8), (progress.GetAttemptsCurrent(), game.LevelScreen.GetMovesLeft()));
        Assert.Empty(game.LevelScreen.boostersUsed);
    }

    // The Russian plate read "3", "44", "50" alone, since «Уровень 3» needed a font under 34 px on the 250-wide plate.
    [GameTheory]
    [InlineData("ru-RU", 16f / 9, 3), InlineData("ru-RU", 4f / 3, 44), InlineData("ru-RU", 21f / 9, 50), InlineData("de-DE", 4f / 3, 44)]
    [InlineData("en-US", 16f / 9, 3)]
    public void The_levels_plate_holds_its_word_and_number_at_a_size_that_reads_beside_the_board(string locale, float aspect, int level)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }).EnterLevel(level).Seconds(1);
        var plate = game.Find("NumberPlate");
        var label = plate.FindInChildren<Label>()!;

        Assert.Equal(Texts.Get("room.play.level", "Level {0}").Formatted(level), label.Text);
        Assert.True(label.FittedFontSize >= 34 && !label.Overflows, $"\"{label.Text}\" at {label.FittedFontSize} px");
        Assert.False(Canvas.ScreenRectOf(plate).Overlaps(GameCamera.CellsOnScreen()));
        // The added 1 tolerates a pixel of difference between the two right edges.
        Assert.True(Canvas.ScreenRectOf(plate).Right <= Canvas.ScreenRectOf(game.Find("StatusPanel")).Right + 1);
    }

    [GameFact]
    public void The_status_panel_follows_the_moves_and_the_goals()
    {
        var game = TestGame.InLevel(new TextBoard("""
            G B Y G
            Y G G Y
            R R B R
            """).Refilled().Moves(5).Goal("ColorCollectionGoal", ("count", 2), ("count_0", 3), ("count_1", 90)));
        var panel = game.LevelScreen.connector.statusPanel;
        Assert.Equal(["3", "90"], game.TextsIn("StatusPanel/Goals"));
        Assert.Equal((70, "Level 1"), (panel.goalPanelLayout.Gap, panel.levelName.Text));

        // Turns the bottom row R R B R into R R R B, which meets the target of 3. Only the 90
        // stays on the panel, and one of the five moves is spent.
        game.Drag((3, 0), (2, 0)).UntilSettled();
        // The number follows markup in the text, hence the ">" before it.
        Assert.EndsWith(">4", panel.movesCount.Text);
        Assert.Single(game.TextsIn("StatusPanel/Goals"));
        Assert.Single(panel.GetUnfinishedGoals());
        Assert.False(panel.moveAnimator.GetBool(MinigameStatusPanel.BounceFlag));
    }

    // A fifth of the ten design moves is two: the hint waits until fewer are left, and comes once.
    [GameFact]
    public void One_booster_bounces_once_when_the_moves_run_low_and_any_click_stills_it()
    {
        var game = TestGame.Start().EnterLevelWithBoosters(OneSwapFromWinning.Moves(10));
        var buttons = World.FindAll<BoosterCounterButton>();
        int Bouncing() => buttons.Count(button => button.Owner.FindInChildren<Animator>()!.GetBool(BoosterCounterButton.BounceFlag));

        // Writing the moves is enough to bring up the hint, so no move has to be played.
        SessionInfo.current.moves = 2;
        Assert.Equal(0, Bouncing());
        SessionInfo.current.moves = 1;
        Assert.Equal(1, Bouncing());

        game.ClickBooster("CrossBooster").ClickBooster("CrossBooster");
        // The moves are still low here, but the hint has had its one showing and must not start
        // again.
        SessionInfo.current.moves = 0;
        Assert.Equal(0, Bouncing());
    }

    /// <summary>
    /// Without a multiplier both tags are shown. The x2 takes the room of one, so only the first is
    /// left, and the ordered dictionary makes that the tag with 4.
    /// </summary>
    [GameTheory]
    [InlineData(MultiplierType.One, new[] { "You got", "4", "You got", "9" })]
    [InlineData(MultiplierType.Consumable, new[] { "Reward", "x2", "You got", "4" })]
    public void A_multiplier_leaves_room_for_only_one_live_event_tag(MultiplierType type, string[] texts)
    {
        var game = TestGame.Start();
        var cascade = MultiplierCascade.Build().Spawn(Manager.Get<CanvasManager>().canvas.Owner).Require<MultiplierCascade>();

        cascade.Init(type, false, new OrderedDictionary<string, LiveOpTagRepresentation> { ["a"] = new(null, 4), ["b"] = new(null, 9) });

        Assert.Equal(texts, game.Frames(2).TextsIn("Multipliers"));
    }
}
