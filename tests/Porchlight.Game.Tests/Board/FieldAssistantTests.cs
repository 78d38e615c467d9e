/*
 * Builds boards from level designs in the Workshop scene and checks what Field creates, replaces,
 * places and removes. Open comes first, then Build, which turns a text grid or a design into cells
 * and contents; At then looks the cells up by column and row, counted from the bottom left. The
 * test contents write Notes as they are set up or cleared, which shows when each call reached
 * them. The last test works on the cell map alone.
 */
using static Porchlight.Tests.BoardTests.Workshop;

namespace Porchlight.Tests.BoardTests;

public class FieldAssistantTests
{
    [GameFact]
    public void Contents_get_their_own_parameters_once_the_whole_board_stands()
    {
        Open();
        Build(Grid("""
            x  #  B
            ?  ?  y
            W? ?  Rr
            """).With('y', Symbol.Block("Crate", ("layer", 3))).With('W', Symbol.BigObject("Wardrobe", ("wood", "oak"))));

        // The grid has nine places and one hole. A count of 8 in the note of either crate shows
        // that its setup ran after the last cell was made.
        Assert.Equal(["layer 1 of 8 cells"], ((Crate)At(0, 2).block!).Notes);
        Assert.Equal(["layer 3 of 8 cells"], ((Crate)At(2, 1).block!).Notes);
        Assert.Equal((ItemColor.Blue, ItemColor.Red), (At(2, 2).color, At(2, 0).color));
        Assert.IsType<Rug>(Assert.Single(At(2, 0).modifiers));
        Assert.Equal("oak", Assert.IsType<Wardrobe>(Assert.Single(Field.bigObjects)).Wood);
        // The wardrobe is placed at (0, 0) but also blocks (1, 1), so one object stands in several
        // cells.
        Assert.Same(Field.bigObjects[0], At(1, 1).block);
        Assert.Equal(new Vector3(2.5f, 0.5f, 0) * Project.main.slot_offset, At(2, 0).chip!.Owner.Position);
    }

    [GameFact]
    public void Records_that_cannot_be_built_are_skipped()
    {
        Open();
        var design = Grid("u R").With('u', Symbol.Chip("Unheard of")).Extension("Unheard of").Extension("Lamp").ToDesign();
        // The list is now null, "Unheard of", "Lamp", which is why the surviving extension is
        // looked up at index 2.
        design.Extensions.Insert(0, null);
        // The board has no cell at (7, 7), so the type is known but the place is not.
        design.bigObjects.Add(new(new("Wardrobe", SlotContent.Type.Block), new(7, 7)));

        Build(design);

        Assert.True(At(0, 0).IsEmpty());
        Assert.Empty(Field.bigObjects);
        Assert.Same(LevelDesign.selected.Extensions[2], Assert.Single(ILiveContent.GetAll<ILevelExtension>()).info);
    }

    [GameFact]
    public void A_replacement_inherits_the_colour_and_the_old_chip_is_counted_once()
    {
        Open();
        Build(Grid("G B"));
        var (living, dying) = (At(0, 0).chip!, (Bead)At(1, 0).chip!);
        dying.StartDying();
        // Listening starts after StartDying, so the list holds only what the two replacements
        // report: the living chip, and not the dying one again.
        var counted = new List<ISlotContent>();
        Project.onSlotContentPrepareToDestroy.Add(counted.Add);

        // No colour is given, so the heir takes green from the chip it replaces; the next call
        // names pink and overrides the blue.
        var heir = Field.Add<Bead>(new Int2(0, 0));
        Field.Add<Bead>(new Int2(1, 0), ItemColor.Pink);

        Assert.Equal([living], counted);
        Assert.Same(heir, At(0, 0).chip);
        Assert.Equal([ItemColor.Green, ItemColor.Pink], ILiveContent.GetAll<Bead>().Select(bead => bead.color));
        Assert.Null(Field.Add<Bead>(new Int2(5, 0)));
    }

    [GameFact]
    public void Without_a_slot_a_content_goes_only_where_it_has_room()
    {
        Open();
        Build(Grid("xr Rr ."));

        // Only (2, 0) lacks a rug, so the second rug finds no place and Add returns null.
        Assert.Equal((At(2, 0), null), (Field.Add<Rug>(slot: null)?.slot, Field.Add<Rug>(slot: null)));
        // The crate goes over the chip at (1, 0). The second gets null although (2, 0) has no
        // block, since that cell holds a rug but no chip.
        Assert.Equal((At(1, 0), null), (Field.Add<Crate>(slot: null)?.slot, Field.Add<Crate>(slot: null)));
        Assert.Equal(["in play"], ((Crate)At(1, 0).block!).Notes);
    }

    [GameFact]
    public void Removal_leaves_nothing_behind_for_the_next_board()
    {
        var game = Open();
        Build(Grid("x R G"));
        var crate = (Crate)At(0, 0).block!;

        Field.RemoveField();
        // The removal is checked after a frame has passed, not straight after the call.
        game.Frames();

        Assert.Equal("cleared", crate.Notes[^1]);
        Assert.Empty(ILiveContent.all);
        Assert.Empty(Field.sceneFolder.Children);
        Build(Grid("B"));
        Assert.Single(Slot.all);
    }

    // A holder that the next sublevel keeps leaves the cells in play and comes back last; lookups must follow every such change.
    [GameFact]
    public void A_map_of_cells_finds_what_it_walks_after_cells_leave_come_back_and_are_replaced()
    {
        Open();
        Build(Grid("R G B"));
        var (first, middle, last) = (At(0, 0), At(1, 0), At(2, 0));
        var cells = new CellMap(Slot.all.Values);

        cells.Remove(middle.position);
        Assert.Null(cells.GetValueOrDefault(middle.position));
        // A key that was removed comes back at the end, whereas setting an existing key, as the
        // next line does, keeps its place. The order becomes first, last, middle.
        cells[middle.position] = middle;
        cells[first.position] = last;

        Assert.Equal([first.position, last.position, middle.position], cells.Keys);
        Assert.Equal([last, last, middle], cells.Values);
        Assert.All(cells, pair => Assert.Same(pair.Value, cells[pair.Key]));
        // Add refuses a key that is present, and the lookup after it shows that the entry survives
        // the refusal.
        Assert.Throws<ArgumentException>(() => cells.Add(last.position, last));
        Assert.Same(last, cells.GetValueOrDefault(last.position));

        cells.Clear();
        Assert.False(cells.ContainsKey(first.position) || cells.TryGetValue(last.position, out _));
    }

    static TextBoard Grid(string grid) =>
        new TextBoard(grid).With('x', Symbol.Block("Crate", ("layer", 1))).With('r', Symbol.Modifier("Rug"));
}
