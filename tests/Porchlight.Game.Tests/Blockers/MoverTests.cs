/*
 * Tests the things that travel over the board: ingredients, fish, mice in their holes, and the cat
 * that walks a carpet. Board maps letters to these objects, and MouseBoard adds a mouse goal. Most
 * tests hit a cell or destroy chips directly, then call FallIfWaiting so that the state machine
 * takes up the consequences, and wait for the board to rest. Mouse tests also raise
 * playerMoveCounter by hand, because a direct hit is not a player's move.
 */
namespace Porchlight.Tests.BlockersTests;

public class MoverTests
{
    /// <summary>
    /// Looked up afresh on each use, and fails unless exactly one hole holds a mouse.
    /// </summary>
    static Mouse TheMouse => Assert.Single(ILiveContent.GetAll<MouseBlock>(hole => hole.mouse is not null)).mouse!;

    /// <summary>
    /// The column lists the upper cell (row 1) first. The count is taken after the board has
    /// settled, so falls matter: in "i Be" the blast removes the chip below, and the ingredient
    /// drops onto the holder and is collected. MouseBlockDestroyable goes with one layer (k) and
    /// survives with two (K).
    /// </summary>
    [GameTheory]
    [InlineData("i B", "Ingredient", 1, 1)]
    [InlineData("ie B", "Ingredient", 1, 0)]
    [InlineData("i Be", "Ingredient", 0, 0)]
    [InlineData("f B", "IngredientFishChip", 1, 1)]
    [InlineData("f b", "IngredientFishChip", 1, 0)]
    [InlineData("B b", "IngredientFishHolder", 0, 1)]
    [InlineData("B h", "MouseBlock", 0, 1)]
    [InlineData("B k", "MouseBlockDestroyable", 0, 0)]
    [InlineData("B K", "MouseBlockDestroyable", 0, 1)]
    [InlineData("cp tp", "WalkingObjectTarget", 0, 1)]
    [InlineData("cp tp", "WalkingObject", 1, 1)]
    public void Each_takes_a_blast_in_its_own_way(string column, string counted, int row, int left)
    {
        var cells = column.Split(' ');
        var game = TestGame.OnBoard(Board($"{cells[0]} G G Y G\n{cells[1]} O P O P"));

        Blast(game, (0, row));

        Assert.Equal(left, ILiveContent.Count<ISlotContent>(content => content.Owner.Name == counted));
    }

    /// <summary>
    /// The number reached is the cat's final x. Three balls would take her to 3, but a mouse hole
    /// at x = 2 stops her at 1, a path that ends at x = 2 stops her there, and so does a target at
    /// x = 2. An empty cell on the path does not hold her up.
    /// </summary>
    [GameTheory]
    [InlineData("cp Bp Yp Pp tp", 1, 1)]
    [InlineData("cp Bp Yp Pp tp", 3, 3)]
    [InlineData("cp .p Yp Pp tp", 2, 2)]
    [InlineData("cp Bp hp Pp tp", 3, 1)]
    [InlineData("cp Bp Yp P t", 3, 2)]
    [InlineData("cp Bp tp P O", 3, 2)]
    public void The_cat_takes_a_step_for_each_ball_of_wool_while_the_player_waits(string path, int balls, int reached)
    {
        var game = TestGame.OnBoard(Board($"{path} # O O P O # w # w # w"));
        var cat = game.SlotAt(0, 0).block!;

        foreach (var ball in ILiveContent.GetAll<WalkingObjectMovementChip>().Take(balls))
            ball.DestroyHard();
        game.Rule.StateMachine.FallIfWaiting();
        // Control is still enabled right after the balls go, so the test must first see it taken
        // away. Waiting only for it to be enabled would return before the cat had moved.
        game.Until(() => !game.Rule.Input.IsControlEnabled());
        game.Until(game.Rule.Input.IsControlEnabled);

        Assert.Same(cat, game.SlotAt(reached, 0).block);
        Assert.Equal(game.SlotAt(reached, 0).Owner.Position.X, cat.Owner.Position.X, 0.001f);
    }

    [GameFact]
    public void A_cat_that_finds_her_way_blocked_leaves_the_board_to_the_player_and_forgets_her_steps()
    {
        var game = TestGame.OnBoard(Board("cp hp Yp Pp tp # O O P O # w # w # w"));
        var cat = (WalkingObject)game.SlotAt(0, 0).block!;
        ILiveContent.GetAll<WalkingObjectMovementChip>().Take(2).ToList().ForEach(ball => ball.DestroyHard());
        game.Rule.StateMachine.FallIfWaiting();

        // Control is sampled on each of 30 frames, one second in all, so that even a brief loss is
        // caught.
        var lostControl = false;
        for (var frame = 0; frame < 30; frame++)
            lostControl |= !game.Seconds(1 / 30f).Rule.Input.IsControlEnabled();

        Assert.False(lostControl);
        Assert.Equal((0, false), (cat.slot.x, cat.animationController.GetBool(WalkingObject.MovingFlag)));
    }

    [GameFact]
    public void The_cat_stops_walking_when_the_board_counts_hits_while_it_is_busy()
    {
        var game = TestGame.OnBoard(Board("cp Bp Yp Pp tp # O O P O # w # w # w"));
        var cat = (WalkingObject)game.SlotAt(0, 0).block!;
        cat.animationController.SetBool(WalkingObject.MovingFlag, true);
        // The same call is made twice. While the board waits for the player it leaves the flag
        // alone, and once FallIfWaiting has made the board busy it clears it. The flag is set by
        // hand, so no real walk is needed.
        game.Rule.ManageHitCounterChange(true);
        Assert.True(cat.animationController.GetBool(WalkingObject.MovingFlag));

        game.Rule.StateMachine.FallIfWaiting();
        game.Rule.ManageHitCounterChange(true);

        Assert.False(cat.animationController.GetBool(WalkingObject.MovingFlag));
    }

    [GameFact]
    public void A_path_that_closes_on_itself_still_ends()
    {
        var game = TestGame.OnBoard(Board("Bp Yp G G Y G\ncp Op P O P O"));

        // The four carpet cells form a square, so (0, 1) also borders the cat's own cell. The path
        // must end there and not lead back to its start, or following it would go round for ever.
        Assert.Null(WalkingObjectPath.On(game.SlotAt(0, 1))!.nextPathSegment);
    }

    [GameFact]
    public void A_mouse_is_stunned_in_one_move_and_caught_only_in_a_later_one()
    {
        var game = TestGame.OnBoard(MouseBoard("G G Y G P P O P\nK B O B R Y B Y"));

        game.Drag((3, 1), (2, 1)).UntilSettled();
        Blast(game, (0, 0));
        Assert.Equal((Mouse.Status.Stunned, 0), (TheMouse.status, MouseGoal.instance!.miceGathered));

        // The match has stunned the mouse, and the blast in the same move did not catch it. Once
        // the counter has moved on, the same blast does. The block keeps both its layers, so the
        // hits went to the mouse, and a mouse in normal state is there again afterwards.
        game.Rule.playerMoveCounter++;
        Blast(game, (0, 0));
        Assert.Equal((Mouse.Status.Normal, 1), (TheMouse.status, MouseGoal.instance.miceGathered));
        Assert.Equal(2, game.SlotAt(0, 0).block!.layered!.layer);
    }

    [GameFact]
    public void A_stunned_mouse_sits_out_two_moves_and_then_runs()
    {
        var game = TestGame.OnBoard(MouseBoard("h h G G Y G"));
        var (mouse, hole) = (TheMouse, TheMouse.currentBlock!);
        var awake = mouse.sprite.Sprite;
        hole.Hit(null);
        game.Seconds(0.1);
        Assert.NotSame(awake, mouse.sprite.Sprite);

        // The query is lazy: UpdateMice runs when ToList enumerates it in the assertion below,
        // once per element. Enumerating it a second time would move the mice on by three more
        // turns.
        var states = Enumerable.Range(0, 3).Select(_ =>
        {
            MouseBlock.UpdateMice();
            return (mouse.status, Stays: mouse.currentBlock == hole);
        });

        Assert.Equal([(Mouse.Status.Stunned, true), (Mouse.Status.Normal, true), (Mouse.Status.Normal, false)], states.ToList());
        game.Seconds(0.7);
        Assert.Equal(mouse.currentBlock!.Owner.Position.X, mouse.Owner.Position.X, 0.001f);
        Assert.Equal((awake, 1), (mouse.sprite.Sprite, mouse.sprite.Owner.LocalScale.X));
    }

    [GameFact]
    public void The_next_level_inherits_no_mice_and_no_mouse_goal()
    {
        var game = TestGame.OnBoard(MouseBoard("h G G Y G"));
        var mouse = TheMouse;

        // The second board has a hole but no mouse goal, so a mouse found in it could only be left
        // over from the first.
        game.StartBoard(Board("h G G Y G")).UntilSettled();

        Assert.False(mouse.Exists());
        Assert.Null(((MouseBlock)game.SlotAt(0, 0).block!).mouse);
    }

    [GameFact]
    public void A_catch_counts_once_for_the_sublevel_and_once_for_the_level()
    {
        var game = TestGame.OnBoard(MouseBoard("h0 G0 G0 Y0 G0\nh1 O1 O1 P1 O1")
            .Sublevel(first => first.Goal("MouseGoal", ("count", 2), ("mouse_count", 1)))
            .Sublevel(second => second.Goal("MouseGoal", ("count", 1), ("mouse_count", 1))));

        // The first blast stuns and the second, one move later, catches. The first sublevel asks
        // for two mice, so one catch does not end it, and the two live goals are the level's and
        // this sublevel's.
        Blast(game, (0, 1)).Rule.playerMoveCounter++;
        Blast(game, (0, 1));

        Assert.Equal([1, 1], ILiveContent.GetAll<MouseGoal>().Select(goal => goal.miceGathered));
    }

    [GameFact]
    public void An_ingredient_resting_on_the_passage_wins_its_sublevel_and_is_delivered_in_the_next()
    {
        var game = TestGame.OnBoard(Board("i0 G0 G0 Y0 G0\nBm0 R0 B0 R0 B0\nYe1 O1 O1 P1 O1")
            .Goal("IngredientsGoal", ("target", 1))
            .Sublevel(first => first.Goal("IngredientsGoal", ("target", 1)))
            .Sublevel(second => second.Goal("IngredientsGoal", ("target", 1))));
        Assert.False(MultiLevel.IsMultilevelIngredientGoalComplete());

        // Blasting the chip on the passage drops the ingredient onto it, which completes the first
        // sublevel. The level's target is still 1 at that point. It falls to 0 when the chip in
        // the bottom cell goes and the ingredient reaches the holder there.
        Blast(game, (0, 1)).Until(() => SessionInfo.current.currentSublevelIndex == 1).UntilSettled();
        Assert.Equal((1, false), (IngredientsGoal.targetCount, MultiLevel.IsMultilevelIngredientGoalComplete()));

        game.SlotAt(0, 0).Hit();
        game.Rule.StateMachine.FallIfWaiting();
        game.Until(() => game.HasWon == true);
        Assert.Equal(0, IngredientsGoal.targetCount);
    }

    static TestGame Blast(TestGame game, (int X, int Y) cell)
    {
        game.SlotAt(cell.X, cell.Y).Hit(new HitContext(HitReason.BombExplosion));
        game.Rule.StateMachine.FallIfWaiting();
        return game.UntilSettled();
    }

    static TextBoard MouseBoard(string grid) => Board(grid).Goal("MouseGoal", ("count", 3), ("mouse_count", 1));

    /// <summary>
    /// Letters written together share a cell, so "cp" is the cat standing on carpet, and a digit at
    /// the end gives the sublevel, counted from 0.
    /// </summary>
    static TextBoard Board(string grid) => new TextBoard(grid)
        .Set("bonus", "")
        .With('c', Symbol.Block("WalkingObject"))
        .With('p', Symbol.Modifier("WalkingObjectPath"))
        .With('t', Symbol.Block("WalkingObjectTarget"))
        .With('w', Symbol.Chip("WalkingObjectMovementChipCond", ("color", ItemColor.Green)))
        .With('h', Symbol.Block("MouseBlock"))
        .With('k', Symbol.Block("MouseBlockDestroyable", ("layer", 1)))
        .With('K', Symbol.Block("MouseBlockDestroyable", ("layer", 2)))
        .With('i', Symbol.Chip("Ingredient"))
        .With('e', Symbol.Modifier("IngredientHolder"))
        .With('m', Symbol.Modifier("MultilevelIngredientHolder"))
        .With('f', Symbol.Chip("IngredientFishChip"))
        .With('b', Symbol.Block("IngredientFishHolder"));
}
