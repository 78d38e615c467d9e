/*
 * Plays whole levels through the real rule, goals and screens, and checks that scrolling, damaged
 * level data and repainting behave as a player would see them. The tests start from TestGame, act
 * by dragging or by spoiling data before it is loaded, and then read the slots, the session or the
 * log. In the tests with damaged data, the log line and the game going on are both part of the
 * result.
 */
using Porchlight.States;

namespace Porchlight.Tests.BoardTests;

/// <summary>The board together with the real rule, goals and screens.</summary>
public class BoardInPlayTests
{
    [GameFact]
    public void A_deep_level_scrolls_to_its_next_target_and_the_view_follows()
    {
        // Nine rows, of which three show. The window starts on y = 6 to 8 with its middle at 7,
        // and the row without slots at y = 5 keeps the upper chips from falling into the lower
        // part.
        var game = TestGame.InLevel(new TextBoard("""
            G  B Y G B
            Y  G B Y G
            Rg R B R G
            #  # # # #
            G  B Y G B
            Y  G B Y G
            Og O B O G
            B  Y G B Y
            G  B Y G B
            """).With('g', Symbol.Modifier("Glass", ("layer", 1))).Deep(visibleRows: 3).Goal("GlassGoal", ("count", 2)));
        var middleOfWindow = game.PointOf((2, 7));
        Assert.Equal(Screen.Height / 2, middleOfWindow.Y, tolerance: 1);

        // This red match breaks the glass at (0, 6), and the window goes down until deepIndex is
        // 0. The row at y = 1 must then stand where y = 7 stood, with only y below 3 active.
        game.Drag((3, 6), (2, 6)).Until(() => SessionInfo.current.deepIndex == 0).UntilSettled().Seconds(1);
        Assert.Equal(0, Vector2.Distance(middleOfWindow, game.PointOf((2, 1))), tolerance: 1);
        Assert.All(Slot.all.Values, slot => Assert.Equal(slot.y < 3, slot.isActiveSlot));

        game.Drag((3, 2), (2, 2)).Until(() => SessionInfo.current.IsCompleteTarget());
    }

    [GameFact]
    public void A_malformed_download_of_the_next_level_is_logged_by_name_and_the_game_goes_on_without_it()
    {
        var game = TestGame.Start().UntilSynced();
        var file = LevelMap.Read("levelMap")[0].fileName;
        DataFolder.WriteText($"Levels/{file}", "<level");
        // Designs already read are dropped, so the level has to come from the spoiled file.
        Manager.Get<MinigameManager>().indexToDesign.Clear();

        game.LoadBoardScene().UntilIdle();
        RoomGameplay.EnterRoom(0);
        game.UntilScreen(nameof(EndGame));

        Assert.Contains(game.LogLines, line => line.Contains(file) && line.Contains("malformed"));
    }

    [GameFact]
    public void A_second_slot_at_one_position_and_a_torn_generator_case_cost_only_themselves()
    {
        var game = TestGame.Start().LoadBoardScene();
        var design = new TextBoard("? G Y\nR B |Y\nB R R")
            .At(0, 2, Symbol.Modifier(SlotGeneratorExtended.TemplateName, ("case1", "<case")))
            .ToDesign();
        // The clone has the same position as the first slot, so the board must still end with 3 ×
        // 3 = 9 slots.
        design.slots.Add(design.slots[0].Clone());

        game.StartBoard(design).UntilSettled();

        Assert.Equal((9, true), (Slot.all.Count, ControlAssistant.main.inputEnabled));
        // The wall left of (2, 1) is there, which shows that the rest of the field was built
        // despite the damage.
        Assert.Null(game.SlotAt(1, 1)[Side.Right]);
        Assert.Contains(game.LogLines, line => line.Contains("malformed case1"));
    }

    [GameFact]
    public void A_repaint_keeps_the_transparency_of_a_tinted_part()
    {
        var chip = TestGame.OnBoard(SampleBoards.OneSwapFromWinning).SlotAt(0, 0).chip!;
        // The part is cloned under the chip so that Repaint reaches it. Its alpha of 0.5 must
        // survive while its colour becomes blue.
        var glow = new SceneObject("Glow").With(new SpriteRenderer { Alpha = 0.5f }, new SetSpriteColor()).Clone(chip.Owner);

        ISlotContent.Repaint(chip, ItemColor.Blue);

        Assert.Equal(RealColors.Get(ItemColor.Blue) with { A = 0.5f }, glow.Require<SpriteRenderer>().Color);
    }
}
