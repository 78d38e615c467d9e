using System.Xml.Linq;

namespace Porchlight.Headless;

/// <summary>A level written as a small text grid, top row first. Blanks separate the cells, and a cell may stack several symbols.</summary>
/// <remarks>
/// <c>R G B Y P O</c> are plain chips and <c>?</c> is one of any colour; <c>.</c> is an empty cell and <c>#</c> a hole; <c>v</c> is a
/// generator; <c>|</c> and <c>_</c> are walls at the left and the bottom; <c>&lt; &gt; ^</c> turn gravity; a digit is the sublevel.
/// Special chips have <see cref="SpecialSigns"/>. Every step answers a new board, so one can be shared and varied.
/// </remarks>
/// <example><code>
/// new TextBoard("""
///     Rv Gv Bv
///     x  R  |R
///     """).With('x', Symbol.Block("Box", ("layer", 2))).Moves(5).Goal("BoxGoal", ("count", 1)).ToDesign();
/// </code></example>
public sealed class TextBoard
{
    const string Hole = "#";
    const string Blank = """
        <level type="MatchThreeSwapRule" number="1" name="test" path="" deep="0" deepHeight="0" color="6" r_colors="0" moves="30"
               star1="100" star2="200" star3="300"><parameters/><goals/><extensions/><slots/></level>
        """;

    readonly string[][] rowsFromBottom;
    readonly XElement level;
    readonly Dictionary<char, Symbol> legend;
    readonly List<(Int2 Cell, Symbol Symbol)> additions;

    public TextBoard(string grid)
    {
        var lines = grid.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        rowsFromBottom = [.. Enumerable.Reverse(lines).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        if (rowsFromBottom.Any(row => row.Length != Width))
            throw new ArgumentException("The rows of the grid differ in length.", nameof(grid));

        (level, legend, additions) = (XElement.Parse(Blank), StandardLegend(), []);
        level.SetAttributeValue("size", new Int2(Width, Height));
    }

    TextBoard(TextBoard source) =>
        (rowsFromBottom, level, legend, additions) = (source.rowsFromBottom, new(source.level), new(source.legend), [.. source.additions]);

    /// <summary>The characters of the special chips, by template.</summary>
    public static IReadOnlyDictionary<string, char> SpecialSigns { get; } = new Dictionary<string, char>
    {
        [ChipNames.LineH] = '=',
        [ChipNames.LineV] = '!',
        [ChipNames.Plus] = '+',
        [ChipNames.GrayBomb] = '*',
        [ChipNames.Rocket] = 'r',
        [ChipNames.ColorBomb] = '@',
    };

    public int Width => rowsFromBottom.FirstOrDefault()?.Length ?? 0;

    public int Height => rowsFromBottom.Length;

    /// <summary>Gives a character a meaning, or a new one.</summary>
    public TextBoard With(char character, Symbol symbol) => Varied(board => board.legend[character] = symbol);

    /// <summary>Adds to one cell, counted from the bottom left.</summary>
    public TextBoard At(int x, int y, Symbol symbol) => Varied(board => board.additions.Add((new(x, y), symbol)));

    public TextBoard Teleport((int X, int Y) from, (int X, int Y) to) => At(from.X, from.Y, Symbol.Modifier("Teleport", ("target", to)));

    /// <summary>Puts a generator on the top cell of every column.</summary>
    public TextBoard Refilled() =>
        Varied(board => board.additions.AddRange(Cells().DistinctBy(cell => cell.x).Select(cell => (cell, legend['v']))));

    /// <summary>Sets any attribute of the level file, such as "name", "star1" or "broomProb".</summary>
    public TextBoard Set(string attribute, object value) => Varied(board => board.level.SetAttributeValue(attribute, value));

    public TextBoard Moves(int moves) => Set("moves", moves);

    /// <summary>Limits play to the first colours of <c>R G B Y P O</c>; all six are in play otherwise.</summary>
    public TextBoard Colors(int count) => Set("color", count);

    public TextBoard Deep(int visibleRows) => Set("deep", 1).Set("deepHeight", Height).Set("size", new Int2(Width, visibleRows));

    public TextBoard Goal(string template, params (string Name, object Value)[] parameters) => Varied(board =>
        board.level.Child("goals").Add(new XElement("goal", new XAttribute("type", template), Symbol.Parameters("param", parameters))));

    public TextBoard Parameters(params (string Name, object Value)[] parameters) =>
        Varied(board => board.level.Child("parameters").Add(Symbol.Parameters("param", parameters)));

    public TextBoard Extension(string template, params (string Name, object Value)[] parameters) =>
        Varied(board => board.level.Extension(template).Add(Symbol.Parameters("level", parameters)));

    /// <summary>Appends a sublevel with its own moves, colours and goals. Digits in the grid say which cells are its own.</summary>
    public TextBoard Sublevel(Func<TextBoard, TextBoard> describe) =>
        Extension("MultiLevel").Varied(board => board.level.Child("sublevels").Add(describe(new("")).level));

    /// <summary>The text of the level file, one slot to a line.</summary>
    public string ToXml()
    {
        var file = new XElement(level);
        if (file.Attribute("bonus") is null)
            file.SetAttributeValue("bonus", Content.GetTemplate<CompleteBonus>()?.Owner.Name ?? "");
        foreach (var cell in Cells())
            file.Child("slots").Add("\n", SlotAt(cell, file));
        return file.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Reads the board as the game reads a file. Names become templates here, so the board's scene has to be loaded.</summary>
    public LevelDesign ToDesign() => LevelDesign.Parse(ToXml(), nameof(TextBoard));

    static Dictionary<char, Symbol> StandardLegend()
    {
        var standard = new Dictionary<char, Symbol>
        {
            ['.'] = Symbol.Nothing,
            ['?'] = Symbol.Chip("SimpleChip"),
            ['v'] = Symbol.Modifier("Generator"),
            ['|'] = Symbol.Extension("Wall", ("v", true)),
            ['_'] = Symbol.Extension("Wall", ("h", true)),
            ['<'] = Symbol.Extension("AntiGravitation", (nameof(Side.Left), true)),
            ['>'] = Symbol.Extension("AntiGravitation", (nameof(Side.Right), true)),
            ['^'] = Symbol.Extension("AntiGravitation", (nameof(Side.Top), true)),
        };
        foreach (var (color, letter) in "RGBYPO".Index())
            standard[letter] = Symbol.Plain((ItemColor)color);
        foreach (var (template, sign) in SpecialSigns)
            standard[sign] = Symbol.Chip(template);
        foreach (var (index, digit) in "0123456789".Index())
            standard[digit] = Symbol.Sublevel(index);
        return standard;
    }

    TextBoard Varied(Action<TextBoard> change)
    {
        var copy = new TextBoard(this);
        change(copy);
        return copy;
    }

    /// <summary>Every cell but the holes, in reading order.</summary>
    IEnumerable<Int2> Cells() =>
        from y in Enumerable.Range(0, Height).Reverse()
        from x in Enumerable.Range(0, Width)
        where rowsFromBottom[y][x] != Hole
        select new Int2(x, y);

    Symbol Meaning(char character) => legend.GetValueOrDefault(character) ?? throw new FormatException($"The legend lacks '{character}'.");

    XElement SlotAt(Int2 cell, XElement file)
    {
        var slot = new XElement("slot", new XAttribute("position", cell));
        foreach (var character in rowsFromBottom[cell.y][cell.x])
            Meaning(character).Place(file, slot);
        foreach (var addition in additions.Where(addition => addition.Cell == cell))
            addition.Symbol.Place(file, slot);
        return slot;
    }
}
