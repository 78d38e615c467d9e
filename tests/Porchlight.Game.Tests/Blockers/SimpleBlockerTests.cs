/*
 * Checks how blockers on a four by four board answer a match, a direct hit, being killed, being
 * set up and being written to XML. Most tests build a board with OnBoard, which puts one blocker
 * made by Place at a lettered cell, then call Match, which makes the red swap and waits for the
 * board to settle. Several read static state on Flower, IceReaction or SessionInfo, which belongs
 * to the running game and not to one blocker, so the order of board start, set-up and assertion
 * matters.
 */
using System.Xml.Linq;

namespace Porchlight.Tests.BlockersTests;

public class SimpleBlockerTests
{
    // The swap matches three reds in the middle row: over "n", on "m", and diagonally from "d". Walls keep a spare move above it.
    const string Grid = "G G P G\n_P _B _Y _O\nR Rm B R\nY n O d";

    /// <summary>
    /// Layers start at 2, so 1 means the blocker felt the match and 2 that it did not. The blue
    /// ColoredSandwich keeps both because the match is red, and LockBlock and Glass lose a layer
    /// under the matched chip at "m" but not beside it at "n".
    /// </summary>
    [GameTheory]
    [InlineData("Box", 'n', 1)]
    [InlineData("Box", 'd', 2)]
    [InlineData("Sandwich", 'n', 1)]
    [InlineData("ColoredSandwich", 'n', 1)]
    [InlineData("ColoredSandwich", 'n', 2, ItemColor.Blue)]
    [InlineData("LightBulb", 'n', 1)]
    [InlineData("LockBlock", 'n', 2)]
    [InlineData("LockBlock", 'm', 1)]
    [InlineData("Glass", 'n', 2)]
    [InlineData("Glass", 'm', 1)]
    public void A_match_takes_a_layer_only_where_the_blocker_feels_it(string name, char place, int left, ItemColor color = ItemColor.Red)
    {
        var game = OnBoard(place, Place(name, ("layer", 2), ("color", color)));
        // The blocker is picked up before the match, and Single fails unless exactly one content
        // carries that template name.
        var blocker = ILiveContent.GetAll<ISlotContent>(content => content.Owner.Name == name).Single();
        Match(game);

        Assert.Equal(left, blocker.layered!.layer);
    }

    [GameFact]
    public void A_box_releases_its_content_with_all_its_layers()
    {
        // One layer means the match opens the box. The Sandwich it leaves must still have its 3
        // layers, so the match that opened the box may not also count against what came out.
        var game = Match(OnBoard('n', Place("Box", ("layer", 1), ("chipToSpawn", "Sandwich"), ("chipLayer", 3))));

        Assert.Equal(3, Assert.IsType<Sandwich>(game.SlotAt(1, 0).block).layer);
    }

    [GameFact]
    public void A_box_that_goes_with_the_board_releases_nothing()
    {
        var game = OnBoard('n', Place("Box", ("layer", 1), ("chipToSpawn", "SimpleChip")));
        var cell = game.SlotAt(1, 0);
        // Kill takes the block away without a hit, the way a board being cleared does, so the
        // chipToSpawn must not appear in the cell.
        cell.block!.Kill();

        Assert.Null(cell.chip);
    }

    [GameFact]
    public void A_book_counts_a_match_next_to_it_and_stays()
    {
        // The goal starts at 5 and one match beside the book brings it to 4, while the Book itself
        // is still in its cell.
        var game = Match(OnBoard('n', Place("Book"), board => board.Goal("BookGoal", ("count", 5))));

        Assert.Equal(4, SessionInfo.current.goals.OfType<Level.CollectionGoal>().Single().count);
        Assert.IsType<Book>(game.SlotAt(1, 0).block);
    }

    [GameFact]
    public void Petals_that_find_no_chip_are_owed_but_not_to_the_next_level()
    {
        // Twenty petals are more than the sixteen cells can take. Those that found a chip show as
        // started activations and the rest stay in the static failedToSpawnFlakes, so the two
        // numbers must add up to 20.
        var game = Match(OnBoard('n', Place("Flower", ("layer", 1), ("flakes", 20))));
        var carriers = ILiveContent.Count<SimpleChip>(chip => chip.activationStarted);
        // The range makes sure that both outcomes occurred: some petal found a chip and some petal
        // did not.
        Assert.InRange(carriers, 1, 19);
        Assert.Equal(20 - carriers, Flower.failedToSpawnFlakes);

        // The debt is static and would outlive the board, so starting another one has to bring it
        // to zero.
        game.StartBoard(new TextBoard("G G P G")).UntilSettled();
        Assert.Equal(0, Flower.failedToSpawnFlakes);
    }

    [GameFact]
    public void Petals_wait_for_a_pass_of_ice_for_as_long_as_it_takes()
    {
        // The board only gives the reaction a scene to run in. The static flags are then set by
        // hand to say that a pass of ice is running and has not finished for this move.
        OnBoard('n', Place("Flower", ("layer", 1), ("flakes", 1)));
        (IceReaction.IsInProcess, IceReaction.WasFinishedForMove) = (true, false);
        var reaction = new Flower.FlowerReaction().React();
        List<object?> whileFreezing = [];
        // The reaction is stepped by hand. The frame test comes first, so the loop takes three
        // steps at most and leaves the fourth to follow DisableProcesses.
        for (var frame = 0; frame < 3 && reaction.MoveNext(); frame++)
            whileFreezing.Add(reaction.Current);

        IceReaction.DisableProcesses();
        reaction.MoveNext();

        Assert.Equal(Enumerable.Repeat<object?>(ReactionResult.DoingThings, 3), whileFreezing);
        Assert.Equal(ReactionResult.Complete, reaction.Current);
    }

    // Ice that appears between moves has had no pass yet, and none comes before the next move.
    [GameFact]
    public void Petals_of_a_flower_that_goes_between_moves_do_not_wait_for_ice_that_will_not_spread()
    {
        // The match takes the first of two layers and uses up the move. The priority is set
        // because ice spreads only on a level that has one.
        var game = Match(OnBoard('n', Place("Flower", ("layer", 2), ("flakes", 2)), board => board.Set("iceTargetPriority", "Default")));
        FieldAssistant.main.Add<Ice>(new Int2(0, 0));
        // This hit takes the last layer with no move behind it, so the petals are released while
        // the new ice has had no pass. If they waited for one, the count of 2 below would not be
        // reached.
        game.SlotAt(1, 0).Hit();
        game.Rule.StateMachine.FallIfWaiting();
        game.UntilSettled();

        Assert.Equal(2, ILiveContent.Count<SimpleChip>(chip => chip.activationStarted));
    }

    [GameFact]
    public void A_flower_set_up_drops_the_petals_still_owed()
    {
        var game = OnBoard('n', Place("Flower", ("layer", 2), ("flakes", 4)));
        var flower = (Flower)game.SlotAt(1, 0).block!;
        var record = new SlotContent("Flower", SlotContent.Type.Block);
        record["layer"].Int = 2;
        // Set after the board has started, since starting a board clears the count. Only the
        // set-up call below can then bring 3 back to 0.
        Flower.failedToSpawnFlakes = 3;

        flower.OnSetupByContentInfo(flower.slot, record);

        Assert.Equal(0, Flower.failedToSpawnFlakes);
    }

    [GameFact]
    public void A_bush_hands_what_it_hides_to_the_goal()
    {
        var bush = Place("BushWithGoal", ("layer", 1), ("chipToSpawn", "LightBulb"));
        var game = Match(OnBoard('n', bush, board => board.Goal("LightBulbGoal", ("count", 1))));

        // Until stops on either outcome, so a lost game fails the assertion at once instead of
        // being waited on.
        Assert.True(game.Until(() => game.HasWon is not null).HasWon);
    }

    [GameFact]
    public void A_lock_holds_its_chip_over_a_gap_until_it_breaks()
    {
        // The lock sits on a red chip at (0, 1) with an empty cell under it, and the rest of those
        // two rows has no slots, so the chip can only go straight down.
        var game = TestGame.OnBoard(new TextBoard("G G P G\n_P _B _Y _O\nRm # # #\n. # # #").With('m', Place("LockBlock", ("layer", 1))));
        Assert.Null(game.SlotAt(0, 0).chip);

        // One hit takes the single layer. It is not a player's move, so the state machine must
        // then be told to let chips fall.
        game.SlotAt(0, 1).Hit();
        game.Rule.StateMachine.FallIfWaiting();
        Assert.Equal(ItemColor.Red, game.UntilSettled().SlotAt(0, 0).color);
    }

    [GameFact]
    public void A_held_pearl_hears_the_chain_until_let_go_and_a_lock_let_go_shows_its_locks()
    {
        var game = TestGame.OnBoard(new TextBoard("G G P G\nRl e B Y")
            .With('l', Place("LockBlock", ("layer", 2)))
            .With('e', Symbol.Chip("Dodiz")));
        var chains = ((LockBlock)game.SlotAt(0, 0).block!).locksGO;
        // Hiding every picture first means that one seen at the end was switched on by the lock.
        // With two layers left, that is the second picture alone.
        Array.ForEach(chains, picture => picture.Active = false);

        // The event is raised once while the pearl is held and once after it is let go. A single
        // log line proves that it listens during the hold and stops at the release.
        game.MoveTo(game.PointOf((1, 0))).PointerDown();
        Project.onStackCountChanged.Raise();
        game.PointerUp();
        Project.onStackCountChanged.Raise();
        game.Tap((0, 0));

        Assert.Single(game.LogLines, line => line.Contains("Old match chain stuff", StringComparison.Ordinal));
        Assert.Equal([false, true], chains.Select(picture => picture.Active));
    }

    [GameFact]
    public void The_attribute_form_gives_back_the_parameters_of_the_level()
    {
        var game = OnBoard('n', Place("ColoredFlower", ("layer", 2), ("sprite", 4), ("color", ItemColor.Blue)));
        var (tulip, element) = (game.SlotAt(1, 0).block!, new XElement("ColoredFlower"));
        var record = new SlotContent("ColoredFlower", SlotContent.Type.Block);
        // Serialize fills the element and Deserialize reads the same element into an empty record,
        // so each value compared below has made the whole trip through attributes.
        tulip.Serialize(element);
        tulip.Deserialize(element, record);

        Assert.Equal((2, 4, ItemColor.Blue), (record["layer"].Int, record["sprite"].Int, record["color"].ItemColor));
    }

    /// <summary>
    /// Chooses the layer of the cell by template name. Any name not listed becomes a block, so a
    /// new chip or modifier needs its own arm here.
    /// </summary>
    static Symbol Place(string name, params (string, object)[] parameters) => name switch
    {
        nameof(LightBulb) => Symbol.Chip(name, parameters),
        nameof(Glass) => Symbol.Modifier(name, parameters),
        _ => Symbol.Block(name, parameters),
    };

    /// <summary>
    /// Gives the three letters harmless fillers first and the blocker last, so that its definition
    /// replaces the filler for the same letter. The vary step must return the board to use, because
    /// its result replaces the one passed in.
    /// </summary>
    static TestGame OnBoard(char place, Symbol blocker, Func<TextBoard, TextBoard>? vary = null)
    {
        var board = new TextBoard(Grid)
            .With('m', Symbol.Nothing).With('n', Symbol.Plain(ItemColor.Green)).With('d', Symbol.Plain(ItemColor.Green)).With(place, blocker);
        return TestGame.OnBoard(vary?.Invoke(board) ?? board);
    }

    static TestGame Match(TestGame game) => game.Drag((3, 1), (2, 1)).UntilSettled();
}
