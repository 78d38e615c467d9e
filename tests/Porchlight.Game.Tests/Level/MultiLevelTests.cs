/*
 * Plays boards made of several sublevels in a headless game and checks what reaches the screen:
 * the light on the cells, the mask that frames the current sublevel, and the camera once a level
 * is left. The framing checks turn a cell's point into a fraction of the screen and compare it
 * with the mask's _LBRT vector, whose X and Y are the lower bounds and Z and W the upper ones. A
 * change of sublevel is awaited through the session's sublevel index, and the framing is read only
 * after a further wait for the board to settle.
 */
namespace Porchlight.Tests.LevelTests;

public class MultiLevelTests
{
    // The level screen draws a multi-level board as a picture in its own order, so the dim of a booster in use greyed out the
    // widest board and what flew over it, where every other board stays lit over that dim.
    [GameFact]
    public void A_boosters_dim_leaves_a_multi_level_board_lit_as_any_board()
    {
        var game = TestGame.Start().UntilSynced()
            .EnterLevel(35, start => start.boostersActive = Manager.Get<BoosterManager>().listOfBoosters).UntilBoosterEnds();
        // The list is fixed here so that both measurements read the same twelve cells.
        var cells = Slot.AllActive.Values.Take(12).ToList();
        // Sums red, green and blue at the centres of the chosen cells. The capture is a quarter of
        // the screen's size, so the screen point (400, 200) is read at pixel (100, 50).
        float Light()
        {
            game.Frames();
            var screen = Texture.CaptureScreen(0.25f);
            return cells.Select(cell => GameCamera.camera.WorldToScreen(cell.Owner.Position) * 0.25f)
                .Select(pixel => screen.GetPixel((int)pixel.X, (int)pixel.Y)).Sum(color => color.R + color.G + color.B);
        }

        var lit = Light();
        game.ClickBooster("CrossBooster").Seconds(0.5);
        Assert.True(Light() > 0.95f * lit, "the board dimmed under an armed booster");
    }

    // The cross booster's landing shakes the board's camera hard; the mask kept still, so the sublevel's frame was cut at its edges.
    [GameFact]
    public void A_blast_that_shakes_a_multi_level_board_shakes_its_mask_along()
    {
        var game = TestGame.Start().UntilSynced()
            .EnterLevel(35, start => start.boostersActive = Manager.Get<BoosterManager>().listOfBoosters).UntilBoosterEnds()
            .ClickBooster("CrossBooster").Seconds(0.5).Tap((3, 3));
        var (mask, shake) = (MultiLevel.minigameConnector!.multilevelRectMask.Material!, GameCamera.camera.Owner.Require<PerlinShake>());
        // Half a cell's spacing as a fraction of the camera's view, the same unit as a screen
        // point divided by the screen's size. Added to a cell's centre, it gives the cell's edges.
        var reach = new Vector2(Project.main.slot_offset / 2) / GameCamera.camera.ViewSize;
        var (farthest, cut) = (0f, new List<string>());
        for (var frame = 0; frame < 75; frame++)
        {
            game.Frames();
            farthest = MathF.Max(farthest, shake.offset.Length());
            var clear = mask.GetVector("_LBRT");
            // The mask and the cells are read in the same frame, since both are expected to move.
            // Take(1) keeps one message a frame, so a mask that is wrong throughout gives 75
            // messages and not one for every cell.
            cut.AddRange(Slot.AllActive.Values.Select(cell => (cell, at: GameCamera.camera.WorldToScreen(cell.Owner.Position).XY() / Screen.Size))
                .Where(seen => seen.at.X - reach.X < clear.X - Slack || seen.at.Y - reach.Y < clear.Y - Slack
                    || seen.at.X + reach.X > clear.Z + Slack || seen.at.Y + reach.Y > clear.W + Slack)
                .Select(seen => $"frame {frame}: the cell at ({seen.cell.x}, {seen.cell.y}) is cut by the mask").Take(1));
        }

        // Without a real shake the check on the cut cells would pass on a board that stood still.
        Assert.True(farthest > 0.2f, $"the board shook by only {farthest}");
        Assert.True(cut.Count == 0, string.Join('\n', cut.Take(5)));
    }

    /// <summary>
    /// Tolerance for rounding in fractions of the screen: one pixel on a side of 1000 pixels.
    /// </summary>
    const float Slack = 0.001f;

    [GameFact]
    public void The_sublevels_are_played_in_turn_and_the_same_game_can_do_it_again()
    {
        var game = TestGame.Start();
        // The second round enters the level in the same game, so it fails if the first leaves its
        // sublevel index, mask or camera target behind.
        for (var round = 0; round < 2; round++)
        {
            game.EnterLevel(SampleBoards.TwoSublevels);
            AssertFramed(game, inside: [(0, 0), (4, 4)], outside: (6, 0));

            game.Drag((3, 0), (2, 0)).Until(() => SessionInfo.current.currentSublevelIndex == 1).Seconds(1.2).UntilSettled();
            AssertFramed(game, inside: [(6, 0), (10, 4)], outside: (4, 0));
            // The swap that ended the first sublevel cost one move of the eight, and the rest
            // carry over to the second.
            Assert.Equal(7, SessionInfo.current.moves);

            game.Drag((9, 0), (8, 0)).LeaveWinScreen().Frames(2);
            Assert.Null(GameCamera.camera.Target);
        }
    }

    // A holder hands its cell on only to a sublevel after one that asks for ingredients; framing it otherwise cut the last column.
    [GameFact]
    public void A_holder_that_is_not_handed_on_leaves_the_next_sublevel_framed_whole()
    {
        var holder = Symbol.Modifier(nameof(MultilevelIngredientHolder));
        var game = TestGame.InLevel(SampleBoards.TwoSublevels.At(4, 0, holder));

        game.Drag((3, 0), (2, 0)).Until(() => SessionInfo.current.currentSublevelIndex == 1).Seconds(1.2).UntilSettled();
        // All four corners are checked, so a frame that loses the last column, x = 10, fails.
        AssertFramed(game, inside: [(6, 0), (10, 0), (10, 4), (6, 4)], outside: (4, 0));
    }

    [GameFact]
    public void Resigning_between_two_sublevels_leaves_an_ordinary_level_on_the_screen()
    {
        var game = TestGame.InLevel(SampleBoards.TwoSublevels).Drag((3, 0), (2, 0));
        game.LevelScreen.design.number = 1;
        game.Until(() => SessionInfo.current.currentSublevelIndex == 1).Resign().Retry();

        Assert.Equal((null, true), (GameCamera.camera.Target, GameCamera.camera.Far > 0));
        Assert.Equal(0, GameCamera.camera.Owner.LocalPosition.Length(), tolerance: 0.01);
        game.Play(game.Rule.FieldAnalysis.FindMoves()[0]).Seconds(1);
        // The swap made before resigning must not carry over: if it did, the count here would be
        // 2.
        Assert.Equal(1, SessionInfo.current.burnedMoves);
    }

    [GameFact]
    public void The_developers_sublevel_button_collects_what_is_left_and_so_moves_on_and_wins()
    {
        var game = TestGame.InLevel(SampleBoards.TwoSublevels);
        DeveloperModeBehaviour.isDeveloper = true;

        game.Frames().Click("Developer/Sublevel").Until(() => SessionInfo.current.currentSublevelIndex == 1).Seconds(1.2).UntilSettled();
        // The button spends no move, so all eight are left, where a sublevel ended by a swap
        // leaves seven.
        Assert.Equal(8, SessionInfo.current.moves);
        Assert.Equal([0, 3], SessionInfo.current.GetLevelGoal<ColorCollectionGoal>()!.colorTarget.Values);

        game.Click("Developer/Sublevel").LeaveWinScreen();
        Assert.Equal(2, Manager.Get<MinigameManager>().currentLevel);
    }

    [GameFact]
    public void The_automatic_player_gets_through_without_the_level_screen() =>
        Assert.Equal(PlayOutcome.Won, TestGame.Start().AutoPlay(SampleBoards.TwoSublevels).Outcome);

    /// <summary>
    /// Tests the centres of cells with strict bounds and no slack, so a cell that is cut by less
    /// than half still counts as inside. It needs a multi-level board on the screen, as it reads
    /// the mask from that board's connector.
    /// </summary>
    static void AssertFramed(TestGame game, (int, int)[] inside, (int, int) outside)
    {
        var clear = MultiLevel.minigameConnector!.multilevelRectMask.Material!.GetVector("_LBRT");
        bool IsClear((int, int) cell) => game.PointOf(cell) / Screen.Size is { X: var x, Y: var y }
            && x > clear.X && y > clear.Y && x < clear.Z && y < clear.W;

        Assert.All(inside, cell => Assert.True(IsClear(cell)));
        Assert.False(IsClear(outside));
    }
}
