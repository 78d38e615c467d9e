/*
 * Pictures blockers on one packed sheet, in their levels, and as a row of blinds. For the sheet,
 * IsShown picks the templates, SamplesOf chooses the layers and colours of each, Sample turns each
 * choice into a symbol, and LayOut places the symbols on a text board from the top row down. Sheet
 * then starts that board, halts its opening and centres the camera on it.
 */
namespace Porchlight.Workbench;

/// <summary>Every registered blocker in every layer and colour at board size, and the levels in which they are tried.</summary>
static class BlockerScenes
{
    const int Columns = 25;
    const int Rows = 14;
    const float BoardSize = 5.4f;

    /// <summary>Blockers that make no sense alone in a cell. The pictures of the levels show them.</summary>
    static readonly string[] onlyInLevels = ["WalkingObject", "WalkingObjectPath", "WalkingObjectTarget", "WindowBlind", "Water"];

    [Gallery("blockers/sheet")]
    static void Sheet()
    {
        var game = TestGame.Start().LoadBoardScene();
        game.StartBoard(LayOut(Content.GetTemplateList<ISlotContent>(IsShown)));

        // The opening needs this time to build the board, because the spawners are relayered and
        // the routines stopped only on what exists by then.
        game.Seconds(0.9);

        // In play a spawner looks shut until its first hit.
        ILiveContent.GetAll<LayeredSpawner>().ForEach(spawner => ISlotContent.Relayer(spawner, spawner.layer));

        // Stopped before the opening is over, the board stays as it was built.
        game.Rule.StopAllRoutines();
        (GameCamera.camera.ClearMode, GameCamera.camera.Background) = (ClearMode.SolidColor, Color.Hex(0x7d5aa0));
        GameCamera.main.SetCameraSize(BoardSize);
        // Half of the columns and rows times the slot offset is the middle of the grid. That
        // product has a depth of zero, so the camera's own Z is put back.
        GameCamera.main.Owner.Position = (new Vector3(Columns, Rows, 0) * Project.main.slot_offset / 2) with
        {
            Z = GameCamera.main.Owner.Position.Z,
        };
        game.Seconds(1);
    }

    [Gallery("blockers/level")]
    static void Levels()
    {
        // One game shows the levels in turn, and each shot takes its level's name in lower case.
        var game = TestGame.Start();
        foreach (var name in BlockerLevels.Names)
        {
            game.Show(BlockerLevels.Named(name));
            Gallery.Shot(name.ToLowerInvariant());
        }
    }

    [Gallery("blockers/blinds")]
    static void Blinds()
    {
        var board = new TextBoard(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ?", 7))).Colors(4);
        // The x index picks the column and also the length: 1 + x % 3 runs 1, 2, 3, 1 and so on,
        // so neighbouring blinds differ in length as well as in colour.
        foreach (var (x, color) in ItemColorUtils.physiscalColors.Append(ItemColor.Universal).Index())
            board = board.At(x, 6, Symbol.Block("WindowBlind", ("blindLength", 1 + x % 3), ("windowBlindColor", color)));
        TestGame.Start().Show(board).Seconds(5);
    }

    /// <summary>
    /// A template passes when its exact type lives in the namespace of Box and its name is not on
    /// the list above.
    /// </summary>
    static bool IsShown(ISlotContent template) =>
        template.GetType().Namespace == typeof(Box).Namespace && !onlyInLevels.Contains(template.Owner.Name);

    /// <summary>
    /// Packs samples left to right in rows. x is the next free column, top is the row just above
    /// the current band, and rowHeight is the tallest sample placed in that band so far.
    /// </summary>
    static TextBoard LayOut(List<ISlotContent> templates)
    {
        var board = new TextBoard(string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', Columns)), Rows)));
        var (x, top, rowHeight) = (0, Rows, 0);
        // Sorting by the highest cell brings shapes of similar height together, which wastes less
        // room in a band.
        foreach (var template in templates.OrderBy(template => ShapeOf(template).Max(cell => cell.y)))
        {
            var shape = ShapeOf(template);
            var (left, right) = (shape.Min(cell => cell.x), shape.Max(cell => cell.x));
            var (lowest, highest) = (shape.Min(cell => cell.y), shape.Max(cell => cell.y));
            foreach (var sample in SamplesOf(template))
            {
                // A sample two cells wide at x 24 would reach column 25, past the last one, 24, so
                // it opens a new band below the current one.
                if (x + right - left >= Columns)
                    (x, top, rowHeight) = (0, top - rowHeight, 0);
                // Subtracting left and highest puts the shape's leftmost cell on x and its highest
                // on row top - 1. With top at 14 and cells at y 0 and 1, the anchor is row 12 and
                // the shape fills rows 12 and 13.
                board = board.At(x - left, top - 1 - highest, sample);
                (x, rowHeight) = (x + right - left + 1, Math.Max(rowHeight, highest - lowest + 1));
            }
        }

        // The last band reaches down to row top - rowHeight, which must not be below 0.
        return top >= rowHeight ? board : throw new InvalidOperationException("The blockers no longer fit on one sheet.");
    }

    static Int2[] ShapeOf(ISlotContent template) => template is IBigObject big ? [.. big.Shape()] : [Int2.zero];

    /// <summary>Each layer in the first colour, then each further colour with all layers. A big object shows only its extremes.</summary>
    static IEnumerable<Symbol> SamplesOf(ISlotContent template)
    {
        var most = template.layered?.GetLayerCount() ?? 1;
        // An ordinary blocker with 8 layers gives 1 to 6 and 8; a big one with 3 gives 1 and 3. A
        // single layer appears once, as this filters a range.
        var layers = Enumerable.Range(1, most).Where(layer => template is not IBigObject && layer <= 6 || layer == 1 || layer == most);
        var colors = template is (IColored or ICustomColored) and not (Broom or Dodiz or Dust)
            ? ItemColorUtils.physiscalColors.Skip(1)
            : [];
        return [.. layers.Select(layer => Sample(template, layer, ItemColor.Red)), .. colors.Select(color => Sample(template, most, color))];
    }

    static Symbol Sample(ISlotContent template, int layer, ItemColor color)
    {
        (string, object)[] parameters = [("layer", layer), ("health", 3), ("color", color), ("sprite", template.sprite)];
        var name = template.Owner.Name;
        // The order matters: a big object is caught before the other kinds it may also be, and a
        // block that can hold a chip before blocks in general. Such a block gets a plain chip of
        // the same colour in its cell.
        return template switch
        {
            IBigObject => Symbol.BigObject(name, parameters),
            IBlock block when block.CanItContainChip() => Symbol.Block(name, parameters) + Symbol.Plain(color),
            IBlock => Symbol.Block(name, parameters),
            IChip => Symbol.Chip(name, parameters),
            _ => Symbol.Modifier(name, parameters),
        };
    }
}
