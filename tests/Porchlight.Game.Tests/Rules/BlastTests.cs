/*
 * Sets off special chips on a test board, by tap, by drag or by a direct Explode, and checks what
 * they hit, create and leave behind. BlastRange.With turns a string of signs into a board on which
 * the last sign lies on the middle cell and the one before it beside it, so a tap goes to middle
 * and a mix is a drag from beside to middle. Shape tests wait with UntilLanded and compare Hits
 * before the cascade blurs the picture; tests of the outcome wait for the board to settle.
 * WatchCopies has to be called before the move, as it listens for chips going off.
 */
namespace Porchlight.Tests.RulesTests;

/// <summary>Sets special chips off through the pointer. Pictures of what was hit are written row after row, top first.</summary>
public class BlastTests
{
    /// <summary>
    /// Row 3 and column 3 through the middle cell. Star adds both diagonals, and WideCross widens
    /// the cross to three rows and three columns.
    /// </summary>
    const string Cross = "...x... ...x... ...x... xxxxxxx ...x... ...x... ...x...";
    const string Star = "x..x..x .x.x.x. ..xxx.. xxxxxxx ..xxx.. .x.x.x. x..x..x";
    const string WideCross = "..xxx.. ..xxx.. xxxxxxx xxxxxxx xxxxxxx ..xxx.. ..xxx..";

    static readonly (int, int) middle = (3, 3);
    static readonly (int, int) beside = (2, 3);

    /// <summary>
    /// Thirty-six ordered pairs, so "=!" and "!=" are both played and the dragged chip is once the
    /// one and once the other.
    /// </summary>
    public static TheoryData<string> EveryPair =>
        [.. from first in "=!+*r@" from second in "=!+*r@" select $"{first}{second}"];

    /// <summary>
    /// Rows run from y = 6 down to 0 to put the top first. A missing slot gives null, which is not
    /// greater than 0, and so prints as a dot.
    /// </summary>
    static string Hits => string.Join(' ', Enumerable.Range(0, 7).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, 7).Select(x => Slot.HasSlot(x, y)?.slotHitCounter > 0 ? 'x' : '.'))));

    static SessionInfo Session => SessionInfo.current;

    /// <summary>
    /// In "!R=" the tapped line chip clears row 3 and so reaches the other at x = 1, whose column
    /// goes off too. With "#" at x = 2, the blast of "*" leaves out that cell and x = 1 behind it,
    /// while the line of "=" misses x = 2 alone and goes on to the edge.
    /// </summary>
    [GameTheory]
    [InlineData("=", "....... ....... ....... xxxxxxx ....... ....... .......")]
    [InlineData("!", "...x... ...x... ...x... ...x... ...x... ...x... ...x...")]
    [InlineData("+", Cross)]
    [InlineData("*", "....... ...x... ..xxx.. .xxxxx. ..xxx.. ...x... .......")]
    [InlineData("@", "x.....x ..x.... ....x.. x..x..x ..x.... ....x.. x.....x")]
    [InlineData("!R=", ".x..... .x..... .x..... xxxxxxx .x..... .x..... .x.....")]
    [InlineData("#*", "....... ...x... ..xxx.. ...xxx. ..xxx.. ...x... .......")]
    [InlineData("#=", "....... ....... ....... xx.xxxx ....... ....... .......")]
    public void A_tapped_chip_hits_its_shape(string signs, string expected)
    {
        UntilLanded(TestGame.OnBoard(BlastRange.With(signs)).Tap(middle));

        Assert.Equal(expected, Hits);
    }

    [GameTheory]
    [InlineData("==", Cross)]
    [InlineData("=!", Cross)]
    [InlineData("!!", Cross)]
    [InlineData("+=", Star)]
    [InlineData("!+", Star)]
    [InlineData("++", Star)]
    [InlineData("*=", WideCross)]
    [InlineData("!*", WideCross)]
    [InlineData("+*", WideCross)]
    [InlineData("**", "....... .xxxxx. .xxxxx. xxxxxx. .xxxxx. .xxxxx. .......")]
    [InlineData("@@", "xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx xxxxxxx")]
    public void A_mix_hits_its_shape(string signs, string expected)
    {
        var game = TestGame.OnBoard(BlastRange.With(signs)).Drag(beside, middle);

        // Waiting for the mix to be counted first makes sure that the hits read below belong to a
        // mix, and not to two chips that merely changed places.
        UntilLanded(game.Until(() => Session.bombMixesCreated == 1));

        Assert.Equal(expected, Hits);
    }

    [GameFact]
    public void A_mix_takes_its_blast_from_the_spawner_pool_and_puts_it_back_whole_for_the_next()
    {
        // Two pairs of line chips, the second out of the first one's reach: in the bottom row, and not in its column.
        var grid = string.Join('\n', Enumerable.Range(0, 9).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x =>
            (x, y) is (1 or 2, 8) or (5 or 6, 0) ? '=' : "RGBYPO"[(x + 2 * y) % 6]))));
        // The colour index grows by 1 across and by 2 up, modulo 6, so neighbours differ and the
        // filling holds no match that could disturb the blasts.
        var game = TestGame.OnBoard(grid);
        var template = BlastEffects.Cross.Owner;
        SceneObject? blast = null;

        // The pattern accepts exactly one active spawn and keeps it in blast, so that later checks
        // can ask for this very object.
        game.Drag((1, 8), (2, 8)).Until(() => SpawnerBreeder.Get(template.Name)?.GetActiveSpawns() is [var first] && (blast = first) is not null);
        // Bolts hang on the blast as extra children while they fly. They have to be counted now,
        // since they are gone once the blast is back in the pool.
        var boltsInFlight = blast!.Children.Count - template.Children.Count;
        game.UntilSettled().Seconds(3);

        var pool = SpawnerBreeder.Get(template.Name)!;
        Assert.Equal(("CrossMixBlast (0)", false), (blast.Name, blast.Active));
        Assert.Equal([blast], pool.AvailableObjects);
        Assert.Equal((4, template.Children.Count), (boltsInFlight, blast.Children.Count));

        // The second mix must take the same object out again, active, under the scene folder, at
        // the target slot with z = 0, and with four new bolts.
        game.Drag((5, 0), (6, 0)).Until(() => Session.bombMixesCreated == 2);

        Assert.Equal([blast], pool.GetActiveSpawns());
        Assert.Equal((true, FieldAssistant.main.sceneFolder, new Vector3(game.SlotAt(6, 0).Owner.Position.XY(), 0)),
            (blast.Active, blast.Parent, blast.Position));
        Assert.Equal(4, blast.Children.Count - template.Children.Count);
    }

    [GameTheory]
    [MemberData(nameof(EveryPair))]
    public void Every_pair_mixes_for_one_move_and_leaves_a_full_board(string signs)
    {
        var game = TestGame.OnBoard(BlastRange.With(signs));
        // The chips themselves are kept, because the two slots will hold others after the refill.
        IChip[] pair = [game.SlotAt(2, 3).chip!, game.SlotAt(3, 3).chip!];

        // The board is awaited twice, with a second between, to catch effects that start only
        // after it first seems settled.
        game.Drag(beside, middle).UntilSettled().Seconds(1).UntilSettled();

        Assert.Equal((1, 1, 0), (Session.bombMixesCreated, Session.burnedMoves, RocketChip.activeRocketCounter));
        Assert.DoesNotContain(pair, chip => chip.Exists());
        // No special chip may be left over, and no empty slot may lie right under a filled one, as
        // that chip should have fallen.
        Assert.DoesNotContain(Slot.all.Values, slot => slot.bomb is not null || (slot.chip is null && slot[Side.Top]?.chip is not null));
    }

    [GameTheory]
    [InlineData("=@", ChipNames.LineH)]
    [InlineData("@*", ChipNames.GrayBomb)]
    [InlineData("@r", ChipNames.Rocket)]
    public void A_colour_bomb_turns_its_colour_into_its_partner(string signs, string partner)
    {
        var game = TestGame.OnBoard(BlastRange.With(signs));
        // The red slots are noted before the move, because the mix replaces their chips. Both
        // sides are compared as sets, so the order in which copies go off doesn't matter.
        var reds = Slot.all.Values.Where(slot => slot.color == ItemColor.Red).ToHashSet();
        var copies = WatchCopies();

        game.Drag(beside, middle).UntilSettled();

        Assert.Equal(reds, [.. copies.Select(copy => copy.slot)]);
        Assert.All(copies, copy => Assert.Equal(partner, copy.Owner.Name));
    }

    /// <summary>
    /// The second row flies the first course backwards: the start handles stay and the end handles
    /// change the sign of x. The third row mirrors the first from left to right, so x changes its
    /// sign in all four handles.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 4, "2,-2 -1,2 | 2,2 -2,-2")]
    [InlineData(3, 4, 0, 0, "2,-2 -1,2 | -2,2 2,-2")]
    [InlineData(3, 0, 0, 4, "-2,-2 1,2 | -2,2 2,-2")]
    public void A_rocket_course_sets_all_four_handles_from_the_sides_of_its_flight(float x0, float y0, float x1, float y1, string handles)
    {
        var points = RocketChip.CourseBetween(new(x0, y0, 0), new(x1, y1, 0), 2, 2);

        static string Handle(Vector3 handle) => $"{handle.X},{handle.Y}";
        Assert.Equal(handles, $"{Handle(points[0].Preceding)} {Handle(points[0].Following)} | {Handle(points[1].Preceding)} {Handle(points[1].Following)}");
    }

    [GameTheory]
    [InlineData("r", 1)]
    [InlineData("rr", 3)]
    public void Rockets_hit_their_neighbours_and_fly_to_different_chips_that_the_goal_wants(string signs, int flights)
    {
        var game = TestGame.OnBoard(WantingRed(signs));
        var reds = Slot.all.Values.Where(slot => slot.color == ItemColor.Red).ToList();

        (signs.Length == 1 ? game.Tap(middle) : game.Drag(beside, middle)).Until(() => RocketChip.stack.Count > 0);
        // A copy of the targets, taken while the rockets are still flying.
        var targets = RocketChip.stack.ToList();
        game.Until(() => RocketChip.activeRocketCounter == 0);

        // Intersect drops duplicates, so three flights pass only with three different red slots.
        Assert.Equal(flights, targets.Intersect(reds).Count());
        Assert.All([.. targets, .. game.SlotAt(3, 3).GetNearInLineSlots()], slot => Assert.NotEqual(0, slot.slotHitCounter));
    }

    [GameFact]
    public void A_rocket_carries_its_partner_to_the_target_and_sets_it_off_there()
    {
        var game = TestGame.OnBoard(WantingRed("!r"));
        var copies = WatchCopies();

        // The slot is looked up after the wait, since C# evaluates the chain to its left before
        // the arguments. The stack therefore already holds the target.
        var target = game.Drag(beside, middle).Until(() => RocketChip.stack.Count > 0).SlotAt(RocketChip.stack[0].x, RocketChip.stack[0].y);
        game.Until(() => copies.Count > 0);

        Assert.Equal((ChipNames.LineV, target), (copies.Single().Owner.Name, copies.Single().slot));
        // The carried vertical line goes off at the target, so its whole column must be hit and
        // not just the cell.
        Assert.All(Slot.all.Values.Where(slot => slot.x == target.x), slot => Assert.NotEqual(0, slot.slotHitCounter));
    }

    /// <summary>
    /// The board is just the two mixed chips, so no target remains. The move and the mix still
    /// count, and the rocket counter must return to 0 or the game would wait for a flight that
    /// never lands.
    /// </summary>
    [GameTheory]
    [InlineData("r r")]
    [InlineData("* r")]
    public void A_rocket_mix_ends_although_nothing_is_left_to_aim_at(string grid)
    {
        TestGame.OnBoard(grid).Drag((0, 0), (1, 0)).Until(() => Session.burnedMoves == 1).Seconds(0.5);

        Assert.Equal((1, 0), (Session.bombMixesCreated, RocketChip.activeRocketCounter));
    }

    [GameTheory]
    [InlineData(nameof(SimpleBomb), "....... .xxxxx. .xxxxx. .xxxxx. .xxxxx. .xxxxx. .......")]
    [InlineData(nameof(CrossBomb), Cross)]
    public void A_coloured_bomb_ignores_a_tap_and_goes_off_when_it_is_hit(string template, string expected)
    {
        var game = TestGame.OnBoard(BlastRange.With("rYGb").With('b', Symbol.Chip(template, ("color", ItemColor.Orange))));
        // The tap must leave the bomb in place: had it gone off, the slot would hold another chip
        // after settling and the cast to IBomb below would fail.
        var bomb = game.Tap(middle).UntilSettled().SlotAt(3, 3).chip!;
        Assert.IsAssignableFrom<IBomb>(bomb).Explode();

        game.Until(() => !bomb.Exists());

        Assert.Equal(expected, Hits);
    }

    [GameFact]
    public void The_coloured_cross_shoots_its_line_effect_once_its_lines_have_run()
    {
        var game = TestGame.OnBoard(BlastRange.With("rYGb").With('b', Symbol.Chip(nameof(CrossBomb), ("color", ItemColor.Orange))));
        var bomb = game.Tap(middle).UntilSettled().SlotAt(3, 3).chip!;
        Assert.IsAssignableFrom<IBomb>(bomb).Explode();

        game.Until(() => game.FindAll("Bolt").Exists(bolt => bolt.ActiveInScene), what: "the line effect");

        // Read at the moment the first active bolt is found, so a full cross here proves that the
        // lines had finished by then.
        Assert.Equal(Cross, Hits);
    }

    [GameFact]
    public void A_board_full_of_blasts_shakes_the_view_a_little_and_leaves_it_where_it_was()
    {
        var game = TestGame.OnBoard(BlastRange.With("*@"));
        var view = GameCamera.main.Owner;
        var (rest, farthest) = (view.LocalPosition, 0f);

        game.Drag(beside, middle);
        // Over 180 frames the largest distance from rest is kept. It must show some movement, stay
        // within the heavy jolt's strength, and end back at rest.
        for (var frame = 0; frame < 180; frame++, game.Frames())
            farthest = MathF.Max(farthest, Vector3.Distance(rest, view.LocalPosition));

        Assert.InRange(farthest, 0.01f, Jolt.Heavy.Strength);
        Assert.InRange(Vector3.Distance(rest, view.LocalPosition), 0, 1e-4f);
    }

    // Blasts threw the chips at the board's sides half over the frame, and others onto their neighbours.
    [GameTheory, InlineData("*"), InlineData("=!"), InlineData("*=")]
    public void A_blast_jostles_the_chips_around_it_within_their_cells_and_never_over_the_frame(string signs)
    {
        var game = TestGame.OnBoard(BlastRange.With(signs));
        // A tenth of the distance between slots, with a little room for rounding.
        var reach = 0.1f * Project.main.slot_offset + 1e-4f;
        var (pushed, faults) = (0, new List<string>());
        if (signs.Length == 1)
            game.Tap(middle);
        else
            game.Drag(beside, middle);

        for (var frame = 0; frame < 90; frame++, game.Frames())
        {
            // Takes chips that lie in a slot and have an impulse on either axis; their local
            // position is their offset from the middle of the cell.
            foreach (var chip in ILiveContent.GetAll<IChip>(chip => chip is { slot: not null, impuls.X: not 0 } or { slot: not null, impuls.Y: not 0 }))
            {
                pushed++;
                var (offset, cell) = (chip.Owner.LocalPosition, chip.slot!.position);
                if (offset.XY().Length() > reach)
                    faults.Add($"{cell} is pushed {offset} from its middle");
                // On the 7 by 7 board, chips in column or row 0 may not move outwards to the
                // negative side, nor those in 6 to the positive side.
                if (cell.x == 0 && offset.X < -1e-4f || cell.x == 6 && offset.X > 1e-4f || cell.y == 0 && offset.Y < -1e-4f || cell.y == 6 && offset.Y > 1e-4f)
                    faults.Add($"{cell} is pushed {offset} over the frame");
            }
        }

        // Without this check the test would also pass if the blast moved nothing at all.
        Assert.True(pushed > 0, "no chip was pushed");
        Assert.Empty(faults.Distinct());
    }

    /// <summary>
    /// The line chips stand in columns 3 and 1, so the first tap leaves the second chip for another
    /// move. Nothing arrives after one move; the second completes the period of 2 and leaves two
    /// node bombs on the board.
    /// </summary>
    [GameFact]
    public void A_provider_delivers_two_chips_after_its_period()
    {
        var game = TestGame.OnBoard(BlastRange.With("!R!"));
        Session.AddReaction(new ChipsProvider(movesPeriod: 2, chipsCount: 5, [Content.GetTemplate<IChip>(nameof(NodeBomb))!]));

        Assert.DoesNotContain('o', game.Tap(middle).UntilSettled().Grid);
        Assert.Equal(2, game.Tap((1, 3)).UntilSettled().Grid.Count(sign => sign == 'o'));
    }

    /// <summary>
    /// Adds a goal that wants red chips, which gives the rockets targets that a test can predict.
    /// </summary>
    static TextBoard WantingRed(string signs) => BlastRange.With(signs).Goal(nameof(ColorCollectionGoal), ("count", 1), ("count_0", 50));

    /// <summary>Waits for all hits of a blast, and stops short of the cascade.</summary>
    static void UntilLanded(TestGame game) => game.Until(() => Slot.hitCounter > 0 && ISlotContent.gravityLockers.Count == 0);

    /// <summary>Collects the special chips that a mix makes, as they go off.</summary>
    static List<ISlotContent> WatchCopies()
    {
        // The returned list is live: it is empty at first and grows while the move plays out.
        List<ISlotContent> copies = [];
        Project.onSlotContentPrepareToDestroy.Add(content =>
        {
            if (content is IBomb { SpawnedByMix: true })
                copies.Add(content);
        });
        return copies;
    }
}
