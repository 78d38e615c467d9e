/*
 * Checks how blockers that span several cells, and a few layered or covering ones, lose layers,
 * free cells and spawn other objects. OnBoard puts the symbol under test at the letter "a" of a
 * text grid, whose last row is y = 0. Tests then hit slots directly or play a real match through
 * Match, and advance game time by hand before reading the block's state.
 */
namespace Porchlight.Tests.BlockersTests;

public class BigObjectTests
{
    // The swap matches three reds, two of them directly over "a". Walls keep the top row, with its spare move, in place.
    const string Grid = "G G P G\n_P _B _Y _O\nR R B R\n. P O Y\na G Y O";

    /// <summary>
    /// The rows show how hits are counted. From 4 layers, BigPig loses one for each of the two reds
    /// above it (2 left) and one for each of three blasts (1 left), while Shelf2x2 loses a single
    /// layer to the whole match. DogTreat2x2 counts three hits at once as one. Piniata ends at 5,
    /// so it cannot have started from the 4 asked for here.
    /// </summary>
    [GameTheory]
    [InlineData("BigPig", HitReason.Matching, 2)]
    [InlineData("BigPig", HitReason.BombExplosion, 1)]
    [InlineData("Shelf2x2", HitReason.Matching, 3)]
    [InlineData("Shelf2x2", HitReason.BombExplosion, 1)]
    [InlineData("DogTreat2x1", HitReason.Matching, 2)]
    [InlineData("DogTreat2x2", HitReason.BombExplosion, 3)]
    [InlineData("DogTreat2x2", HitReason.Booster, 3)]
    [InlineData("Piniata", HitReason.Matching, 5)]
    public void A_match_beside_it_or_three_direct_hits_leave_so_many_layers(string name, HitReason reason, int left)
    {
        var game = OnBoard(Symbol.BigObject(name, ("layer", 4)));
        var block = (IBigBlock)game.SlotAt(0, 0).block!;
        // The direct hits land with no game time between them. They need a block of at least three
        // cells.
        if (reason == HitReason.Matching)
            Match(game);
        else
            block.slots[..3].ForEach(cell => cell.Hit(new HitContext(reason)));

        Assert.Equal(left, block.layered?.layer ?? ((DogTreatContainer)block).layer);
    }

    [GameTheory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 1, 1)]
    [InlineData(4, 2, 8)]
    [InlineData(1, 0, 9)]
    public void A_piggy_bank_keeps_a_crack_for_each_layer_that_it_has_lost(int layers, int hits, int cracks)
    {
        var game = OnBoard(Symbol.BigObject("BigPig", ("layer", layers)));
        var pig = (BigPig)game.SlotAt(0, 0).block!;
        for (var hit = 0; hit < hits; hit++)
            pig.slot.Hit();

        var pictures = pig.layerContainter!.Children;
        // Cracks are counted from a full ten layers, whatever the pig starts with: 4 layers less 2
        // hits leave 2, so 8 cracks show. They fill the list of pictures from its end, so the
        // active indices are the last 8.
        Assert.Equal(Enumerable.Range(pictures.Count - cracks, cracks), Enumerable.Range(0, pictures.Count).Where(k => pictures[k].Active));
    }

    [GameFact]
    public void A_cross_booster_takes_one_layer_even_with_its_last_two_strikes()
    {
        var game = OnBoard(Symbol.BigObject("Piniata"), ". . G G P G\na . _B _Y _O _B").UntilSynced();
        var piniata = (Piniata)game.SlotAt(0, 0).block!;
        game.Boosters.TryToRunBooster("CrossBooster");
        // The tap is in the bottom row at the far right, so the row's strikes reach the piniata's
        // two bottom cells last. Three seconds let them land and let it become hittable again.
        game.Tap((5, 0)).Seconds(3);

        Assert.Equal((5, true), (piniata.layer, piniata.canBeHit));
    }

    [GameFact]
    public void A_shell_makes_a_pearl_of_a_plain_chip_and_stays()
    {
        var game = OnBoard(Symbol.BigObject("Shell"));
        game.SlotAt(1, 1).Hit();

        game.Until(() => ILiveContent.Contains<Dodiz>());
        Assert.IsType<Shell>(game.SlotAt(0, 0).block);
    }

    [GameTheory]
    [InlineData(Grid)]
    [InlineData("= . . =\n= a . =")]
    public void A_hamper_throws_two_tins_that_cover_their_cells_and_wake_on_arrival(string grid)
    {
        var game = OnBoard(Symbol.BigObject("DogTreat2x2"), grid);
        ILiveContent.GetAll<DogTreat2x2>().Single().slot.Hit();
        var tins = ILiveContent.GetAll<DogTreat2x1>();

        // The tins exist as soon as the hit returns, but cannot be hit until they have landed.
        Assert.Equal([false, false], tins.Select(tin => tin.canBeHit));
        game.Seconds(1.2);
        Assert.False(ILiveContent.Contains<DogTreat2x2>());
        Assert.All(tins, tin => Assert.True(tin.canBeHit && tin.slots.TrueForAll(cell => cell.isCovered && cell.block == tin)));
    }

    [GameFact]
    public void A_hamper_counts_the_cells_that_a_tin_beside_it_frees_and_keeps_its_own_covered()
    {
        var game = TestGame.OnBoard(new TextBoard("G G P G Y\nR Y B R O\n. . . O B\na b . Y O")
            .With('a', Symbol.BigObject("DogTreat2x1"))
            .With('b', Symbol.BigObject("DogTreat2x2")));
        var (tin, hamper) = ((DogTreat2x1)game.SlotAt(0, 0).block!, (DogTreat2x2)game.SlotAt(1, 0).block!);
        Slot[] freed = [game.SlotAt(0, 0), game.SlotAt(0, 1)];
        // The hamper's own four cells come last in hitterSlots, after the neighbours. The tin's
        // cells are missing while the tin covers them, and must join once it is gone.
        Assert.Equal(hamper.slots, hamper.hitterSlots[^4..]);
        Assert.DoesNotContain(freed[0], hamper.hitterSlots);
        Assert.Contains(hamper.slot, tin.hitterSlots);

        freed[0].Hit();
        game.UntilSettled();

        Assert.False(tin.Exists());
        Assert.All(freed, cell => Assert.Contains(cell, hamper.hitterSlots));
        Assert.All(freed, cell => Assert.False(cell.isCovered));
        Assert.All(hamper.slots, cell => Assert.Same(hamper, cell.coveringParent));
        hamper.slot.Hit(new HitContext(HitReason.BombExplosion));
        Assert.Equal(3, hamper.layer);
    }

    [GameFact]
    public void A_biscuit_shrugs_off_a_hit_that_follows_a_match_at_once()
    {
        var game = OnBoard(Symbol.Chip("DogTreat1x1", ("layer", 1)), "G G P G\n_P _B _Y _O\nR R B R\na B O Y");
        var biscuit = (DogTreat1x1)game.SlotAt(0, 0).chip!;
        // Until stops as soon as the match has taken a layer, so the next hit comes with no time
        // between. Waiting for the board to settle would miss the case.
        game.Drag((3, 1), (2, 1)).Until(() => biscuit.layer < 3);
        biscuit.slot.Hit();

        Assert.Equal(2, biscuit.layer);
    }

    [GameTheory]
    [InlineData(ItemColor.Red, false)]
    [InlineData(ItemColor.Universal, false)]
    [InlineData(ItemColor.Blue, true)]
    public void A_blind_rolls_up_one_cell_for_a_match_of_its_colour(ItemColor color, bool staysCovered)
    {
        var game = OnBoard(Blind(color), "G G P G Y\n_P _B _Y _O _B\nR R B R Y\nY O Ga O B\nO Y B Y O");
        Match(game).Seconds(0.5);

        // The blind hangs from (2, 1) down to (2, 0), and the match puts a red right above it. It
        // rolls up towards its origin, so the lower cell is freed first and (2, 1) stays covered.
        Assert.True(game.SlotAt(2, 1).isCovered);
        Assert.Equal((staysCovered, staysCovered), (game.SlotAt(2, 0).isCovered, game.SlotAt(2, 0).block is UndeadBlocker));
    }

    [GameFact]
    public void A_blind_absorbs_blasts_while_it_rolls_and_frees_its_chips_unharmed()
    {
        var game = OnBoard(Blind(ItemColor.Red), "G G P G\nYa B Y O\nO Y B Y");
        var (before, origin) = (game.SlotAt(0, 1).chip, game.SlotAt(0, 1));
        Blast();
        Blast();
        game.Seconds(0.2);
        Assert.IsType<WindowBlind>(origin.block);

        // This third blast exceeds the blind's two cells and arrives while it is still rolling, so
        // it must not reach the chip underneath.
        Blast();
        game.Seconds(1);
        Assert.Same(before, origin.GetCurrentContent());
        Assert.False(origin.isCovered);

        void Blast() => origin.Hit(new HitContext(HitReason.BombExplosion));
    }

    [GameFact]
    public void A_bear_ignores_hits_until_its_last_mud_goes()
    {
        var game = TestGame.OnBoard(new TextBoard(Grid).With('a', Symbol.BigObject("GummyBear")).At(1, 0, Symbol.Modifier("Dirt")));
        var bear = ILiveContent.GetAll<GummyBear>().Single();

        // The only dirt lies on (1, 0), so a hit on the bear's other cell changes nothing.
        // Clearing that dirt sets destroying at once, without a frame being run.
        game.SlotAt(0, 0).Hit();
        Assert.False(bear.destroying);
        game.SlotAt(1, 0).Hit();
        Assert.True(bear.destroying);
    }

    static Symbol Blind(ItemColor color) => Symbol.Block("WindowBlind", ("blindLength", 2), ("windowBlindColor", color));

    static TestGame OnBoard(Symbol symbol, string grid = Grid) => TestGame.OnBoard(new TextBoard(grid).With('a', symbol));

    /// <summary>
    /// Works on grids whose row y = 2 begins "R R B R": the swap brings the third red to x = 2.
    /// </summary>
    static TestGame Match(TestGame game) => game.Drag((3, 2), (2, 2)).UntilSettled();
}
