/*
 * Checks blockers that spread, spawn, count down or wear away, mostly on a board of two rows of
 * twelve. With puts the piece under test in the bottom left corner, Act performs one named action
 * and settles the board, and Count tells how many contents of a template remain. The top row holds
 * three groups with a move in each: one above the corner, one away from it, and one left over so
 * that the player still has a move. Ice and lava also keep static flags, which a new board has to
 * reset.
 */
using System.Xml.Linq;
using R3;

namespace Porchlight.Tests.BlockersTests;

public class SpreaderTests
{
    /// <summary>
    /// The corner piece starts as one, so 0 means it was removed, 1 that it held and 2 that it
    /// spread. For water the count is of simple chips: 24 at the start, less three matched, less
    /// one more, makes 20.
    /// </summary>
    [GameTheory]
    [InlineData("s", "beside", "StoneChip", 0)]
    [InlineData("s", "blast beside", "StoneChip", 1)]
    [InlineData("p", "beside", "Pig", 1)]
    [InlineData("p", "blast", "Pig", 0)]
    [InlineData("a", "blast", "Dynamite", 0)]
    [InlineData("d", "blast", "Dust", 1)]
    [InlineData("u", "blast", "UndeadBlocker", 1)]
    [InlineData("l", "beside", "LavaChip", 0)]
    [InlineData("l", "away", "LavaChip", 2)]
    [InlineData("Ri", "beside", "Ice", 0)]
    [InlineData("Ri", "blast beside", "Ice", 1)]
    [InlineData("Rm", "beside", "Dirt", 1)]
    [InlineData("Rm", "blast", "Dirt", 1)]
    [InlineData("Rg", "blast", "GrowingGrass", 0)]
    [InlineData("Rw", "away", "SimpleChip", 20)]
    [InlineData("k", "beside", "Origami", 1)]
    [InlineData("t", "beside", "Pig", 3)]
    [InlineData("t", "away", "Pig", 0)]
    public void Each_takes_its_own_hits_and_spreads_in_its_own_way(string corner, string action, string counted, int expected)
    {
        var game = Act(TestGame.OnBoard(With(corner)), action);

        Assert.Equal(expected, Count(counted));
        // No case may end the game, or the count would come from a board that had stopped playing.
        Assert.Null(game.HasWon);
    }

    /// <summary>
    /// Ice in the corner has two neighbours, (0, 1) above and (1, 0) to the right. A weight in the
    /// first place sends it up and one in the fourth sends it right.
    /// </summary>
    [GameTheory]
    [InlineData("DirectionOnly", "5,0,0,0", 0, 1)]
    [InlineData("DirectionOnly", "0,0,0,5", 1, 0)]
    [InlineData("Bomb", "0,0,0,0", 1, 0)]
    public void Ice_spreads_where_the_level_prefers(string priority, string sides, int x, int y)
    {
        var game = Act(TestGame.OnBoard(With("Ri").Set("iceTargetPriority", priority).Set("iceSidePriorities", sides)), "away");

        Assert.IsType<Ice>(game.SlotAt(x, y).block);
    }

    /// <summary>
    /// With no priority set the single ice stays alone; with "Default" the move away from it lets
    /// it grow to two.
    /// </summary>
    [GameTheory, InlineData(null, 1), InlineData("Default", 2)]
    public void Ice_spreads_only_on_a_level_that_says_how(string? priority, int expected)
    {
        Act(TestGame.OnBoard(With("Ri", priority)), "away");

        Assert.Equal(expected, Count("Ice"));
    }

    [GameTheory, InlineData("Ri", "Ice"), InlineData("l", "LavaChip")]
    public void A_loss_stops_the_spreading_of_that_level_only(string corner, string counted)
    {
        var game = Act(TestGame.OnBoard(With(corner)), "blast");
        // The flag is static, so this proves that the blast set it before the next board starts.
        // If it carried over, the piece there would stay at one and not reach two.
        Assert.True(Ice.crushed || LavaChip.crushed);

        Act(game.StartBoard(With(corner)).UntilSettled(), "away");

        Assert.Equal(2, Count(counted));
    }

    [GameFact]
    public void A_clock_that_rings_on_the_last_move_loses_without_an_offer()
    {
        // The second definition of "a" replaces the nine layers from With by one, so the same move
        // uses up the clock and the move counter.
        var game = TestGame.OnBoard(With("a").With('a', Symbol.Chip("Dynamite", ("color", ItemColor.Red), ("layer", 1))).Moves(1));
        var offers = 0;
        // Subscribed before the move, because an offer raised during it would otherwise go
        // uncounted.
        game.Rule.noMovesEvent.Subscribe(_ => offers++);

        Act(game, "away");

        Assert.Equal((false, 0), (game.HasWon, offers));
    }

    [GameFact]
    public void Brooms_wear_down_all_dust_and_leave_with_the_last_of_it()
    {
        // The swap lines up three brooms over dust of health 2, 2 and 3, seven in all. The fourth
        // broom, at (3, 0), is not in that line and must still leave once the dust is gone.
        var game = TestGame.OnBoard(new TextBoard("b b Y b P P O P\nd d e b R Y B Y")
            .With('b', Symbol.Chip("Broom"))
            .With('d', Symbol.Block("Dust", ("health", 2)))
            .With('e', Symbol.Block("Dust", ("health", 3))));

        game.Drag((3, 1), (2, 1)).UntilSettled();

        Assert.Equal((0, 0), (Count("Dust"), Count("Broom")));
    }

    [GameFact]
    public void A_jar_spills_its_colour_once_when_it_reaches_its_last_layer()
    {
        // Layers go from 3 to 2, 1 and then no lower result that spills again: the counts 0, 2, 2,
        // 2 show both orange chips coming with the second hit alone.
        var jar = Symbol.Block("LayeredSimpleChipSpawner", ("layer", 3), ("objectsToSpawn", 2), ("color", "Orange"));
        var game = TestGame.OnBoard(new TextBoard("G G Y G\nj B R B").With('j', jar));

        // Each call hits the jar before it counts, so the four calls in the assertion must stay in
        // order. The board starts without orange, which makes the count the number spilled.
        int OrangeAfterHit()
        {
            game.SlotAt(0, 0).Hit();
            return game.Grid.Count(sign => sign == 'O');
        }

        Assert.Equal([0, 2, 2, 2], [OrangeAfterHit(), OrangeAfterHit(), OrangeAfterHit(), OrangeAfterHit()]);
    }

    // Level tools write a spawner as attributes and read it back; what it throws must travel with its layers and its chance.
    [GameTheory]
    [InlineData("LayeredChipSpawner", "chipToSpawn", "Pig")]
    [InlineData("LayeredSimpleChipSpawner", "color", "Orange")]
    public void A_spawner_writes_what_it_throws_and_reads_it_back(string spawner, string thrown, string value)
    {
        var block = Symbol.Block(spawner, ("layer", 3), ("objectsToSpawn", 2), ("chanceToSpawn", 0.5), (thrown, value));
        var game = TestGame.OnBoard(new TextBoard("G G Y G\nj B R B").With('j', block));
        // The record starts empty, so what is read below can have come only from the written
        // attributes.
        var (written, record) = (new XElement("c"), new SlotContent(spawner, SlotContent.Type.Block));

        game.SlotAt(0, 0).block!.Serialize(written);
        game.SlotAt(0, 0).block!.Deserialize(written, record);

        // Compares the whole text, so the order of the attributes and the form of the numbers are
        // fixed too.
        Assert.Equal($"<c layer=\"3\" objectsToSpawn=\"2\" chanceToSpawn=\"0.5\" {thrown}=\"{value}\" />", written.ToString());
        Assert.Equal((3, 2, 0.5f, value), (record["layer"].Int, record["objectsToSpawn"].Int, record["chanceToSpawn"].Float, record[thrown].Text));
    }

    [GameFact]
    public void A_coal_mixed_with_a_bomb_throws_more_coals()
    {
        var game = TestGame.OnBoard(new TextBoard("G G Y G P P O P R R B R\nl * O B R Y B Y O G Y O").With('l', Symbol.Chip("LavaChip")));

        // No assertion follows: the test rests on Until not returning normally if three coals
        // never appear.
        game.Drag((0, 0), (1, 0)).Until(() => Count("LavaChip") >= 3);
    }

    // The burst hits the rocket beside it, which takes off as the mix removes it. Mice wait for the rockets in flight.
    [GameFact]
    public void A_coal_mixed_with_a_rocket_leaves_no_rocket_counted_in_flight()
    {
        var game = TestGame.OnBoard(new TextBoard("G G Y G P P O P R R B R\nl r O B R Y B Y O G Y O").With('l', Symbol.Chip("LavaChip")));

        // The added second and the second settling give a rocket launched by the burst time to
        // land before the static counter is read.
        game.Drag((0, 0), (1, 0)).UntilSettled().Seconds(1).UntilSettled();

        Assert.Equal((1, 0), (SessionInfo.current.bombMixesCreated, RocketChip.activeRocketCounter));
    }

    [GameFact]
    public void Chips_move_towards_the_soda_surface_from_the_start_and_a_buoy_raises_it()
    {
        var game = TestGame.OnBoard(BlockerLevels.Flood);
        // Lists the directions in which column 0 lets chips move, from y = 0 upwards, with nothing
        // between commas where there is none. The buoy turns y = 2 from empty to "Top" and y = 4
        // from "Bottom" to empty, as the surface rises.
        string Flow() => string.Join(',', Enumerable.Range(0, 5).Select(y => string.Concat(game.SlotAt(0, y).falling.Keys)));
        Assert.Equal("Top,Top,,,Bottom", Flow());

        game.SlotAt(2, 1).Hit();
        game.UntilSettled();

        Assert.Equal("Top,Top,Top,,", Flow());
    }

    /// <summary>
    /// Defines the letters for every corner, though a board uses just those in its own. A second
    /// letter adds to the chip, so "Ri" is a red chip under ice.
    /// </summary>
    static TextBoard With(string corner, string? icePriority = "Default") => IceSettled(new TextBoard($"G G Y G P P O P R R B R\n{corner} B O B R Y B Y O G Y O"), icePriority)
        .With('s', Symbol.Chip("StoneChip"))
        .With('l', Symbol.Chip("LavaChip"))
        .With('p', Symbol.Chip("Pig"))
        .With('a', Symbol.Chip("Dynamite", ("color", ItemColor.Red), ("layer", 9)))
        .With('d', Symbol.Block("Dust", ("health", 1)))
        .With('u', Symbol.Block("UndeadBlocker"))
        .With('i', Symbol.Block("Ice"))
        .With('m', Symbol.Modifier("Dirt", ("layer", 2)))
        .With('g', Symbol.Modifier("GrowingGrass", ("layer", 1)))
        .With('w', Symbol.Modifier("Water"))
        .With('k', Symbol.Block("SmallGenerator", ("origami", true), ("snowflake", true)))
        .With('t', Symbol.Block("LayeredChipSpawner", ("layer", 2), ("objectsToSpawn", 3), ("chanceToSpawn", 0.5), ("chipToSpawn", "Pig")));

    static TextBoard IceSettled(TextBoard board, string? icePriority) => icePriority is null ? board : board.Set("iceTargetPriority", icePriority);

    static int Count(string template) => ILiveContent.Count<ISlotContent>(content => content.Owner.Name == template);

    /// <summary>
    /// "beside" matches greens above the corner and "away" matches purples at x = 4 to 6. Any other
    /// action is a bomb hit, on the corner for "blast" and on the cell above it otherwise; being no
    /// move, it needs FallIfWaiting to set the board going.
    /// </summary>
    static TestGame Act(TestGame game, string action)
    {
        if (action is "beside" or "away")
            return (action == "beside" ? game.Drag((3, 1), (2, 1)) : game.Drag((7, 1), (6, 1))).UntilSettled();

        game.SlotAt(0, action == "blast" ? 0 : 1).Hit(new HitContext(HitReason.BombExplosion));
        game.Rule.StateMachine.FallIfWaiting();
        return game.UntilSettled();
    }
}
