/*
 * Builds hint sheets in code. A hint is either a small board with an arrow to the chip it makes,
 * or two special chips with a plus between them and a line about the effect. Boards are written as
 * strings, with rows split by spaces and one character for each cell. The HintEnum overload
 * translates its value and goes through the same table.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>Pictures that teach how to make and mix the special chips, laid out from the board's own art.</summary>
public static class HintPictures
{
    const float Cell = 84;
    const float ShowpieceSize = 210;

    static readonly Color LightCell = Color.Hex(0x474893);
    static readonly Color LitCell = Color.Hex(0x8d84dc);

    /// <summary>
    /// Chip lowers the mark before the lookup, so one entry serves both cases, and a letter without
    /// an entry throws. A new colour can't use 'v', which is the down arrow.
    /// </summary>
    static readonly Dictionary<char, string> Chips = new()
    {
        ['r'] = "red",
        ['g'] = "green",
        ['b'] = "blue",
        ['y'] = "yellow",
        ['p'] = "pink",
        ['o'] = "orange",
    };

    /// <summary>
    /// The last arm serves MixSimpleBombverticalBomb and also catches any value without an arm, so
    /// a newly added hint shows the bomb and line picture until it gets its own.
    /// </summary>
    public static SceneObject Of(HintType hint) => hint switch
    {
        HintType.CreateFirecraker => Making("rocket", ("hint.square", "Make a square"), "yrpy bGGr pG<G yrbp"),
        HintType.CreateLightningVBomb => Making("color-bomb", ("hint.five", "Line up five"), "gBy rBp y<B pBg rBy"),
        HintType.CreateLightningHBomb => Making("color-bomb", ("hint.five", "Line up five"), "gyRbp RRvRR bpygb"),
        HintType.CreateHorzontalBomb => Making("line-h", ("hint.four", "Line up four"), "gYb r<Y bYg pYr"),
        HintType.CreateVerticalBomb => Making("line-v", ("hint.four", "Line up four"), "gPyb PvPP bygr"),
        HintType.CreateCrossBomb => Making("plus", ("hint.t", "Make a big T"), "yOgb OvOO bOpy gOyr"),
        HintType.CreateSimpleBomb => Making("bomb", ("hint.l", "Make an L"), "gRyb pRgy R>RR ybpg"),
        HintType.MixFirecreackerFirecracker => Mixing("rocket", "rocket", ("hint.mix.rockets", "Two rockets launch a whole flight")),
        HintType.MixLightingBombSimpleBomb => Mixing("color-bomb", "bomb", ("hint.mix.colour", "Turn a whole colour into bombs")),
        _ => Mixing("bomb", "line-v", ("hint.mix.lines", "Clear several lines at once")),
    };

    public static SceneObject Of(HintEnum hint) => Of(hint switch
    {
        HintEnum.Rocket => HintType.CreateFirecraker,
        HintEnum.LightiningH => HintType.CreateLightningHBomb,
        HintEnum.LightiningV => HintType.CreateLightningVBomb,
        HintEnum.Cross => HintType.CreateCrossBomb,
        HintEnum.Horizontal => HintType.CreateHorzontalBomb,
        HintEnum.Vertical => HintType.CreateVerticalBomb,
        _ => HintType.CreateSimpleBomb,
    });

    static SceneObject Making(string special, Phrase title, string rows) =>
        Sheet(title, Row(14, Board(rows.Split(' ')), Arrow(64).Tinted(Palette.Teal), Showpiece(special)).At(0, -20));

    static SceneObject Mixing(string first, string second, Phrase effect) => Sheet(("hint.mix", "Swap them together"),
        Row(30, Showpiece(first), Icon("glyphs/plus", 84).Tinted(Palette.Teal), Showpiece(second)).At(0, 36),
        Paragraph(effect, 700, 120, 44).At(0, -170));

    static SceneObject Sheet(Phrase title, params IEnumerable<SceneObject> content) =>
        Panel(860, 620, content).Named("Hint").Containing(Ribbon(title, 760).Pinned(Alignment.Top, 0, -6));

    static SceneObject Showpiece(string chip) =>
        Box("Special", ShowpieceSize, ShowpieceSize, Sunburst(340), Icon($"chips/{chip}", 180).Playing(Motions.Pulse));

    static SceneObject Arrow(float size) => Icon("glyphs/arrow-right", size);

    /// <summary>A letter is a chip's colour, in capitals when it joins the match. An arrowhead shows the move.</summary>
    static SceneObject Board(string[] rows)
    {
        // Rows must be equally long, since the first sets the number of columns and a shorter one
        // would shift the cells after it. In "yrpy bGGr pG<G yrbp" the G at the end of the third
        // row moves left into the gap and completes a square of four. That board measures 4 * 84 +
        // 24 = 360 each way.
        var width = rows[0].Length;
        // Flattens the board row by row, from left to right, and alternates light and dark cells
        // like a chessboard.
        var cells = rows.SelectMany((row, y) => row.Select((mark, x) => Square(mark, isLight: (x + y) % 2 == 0)));
        return Surface("ui/rounded", width * Cell + 24, rows.Length * Cell + 24, Grid(width, new(Cell), 0, cells)).Tinted(Palette.Dusk);
    }

    /// <summary>
    /// IsLetter is true for 'v' as well, so it is excluded by hand, or Chip would look it up as a
    /// colour and throw.
    /// </summary>
    static SceneObject Square(char mark, bool isLight) =>
        Box("Cell", Cell, Cell, char.IsLetter(mark) && mark != 'v' ? Chip(mark) : Move(mark))
            .With(new Image { Color = char.IsUpper(mark) ? LitCell : isLight ? LightCell : Palette.Dusk });

    /// <summary>
    /// Chips outside the match are drawn at 0.4 opacity, so that the match stands out.
    /// </summary>
    static SceneObject Chip(char mark) =>
        Icon($"chips/{Chips[char.ToLowerInvariant(mark)]}", Cell - 6).Tinted(Color.White with { A = char.IsUpper(mark) ? 1 : 0.4f });

    /// <summary>
    /// The picture points right, so '&lt;' takes half a turn and 'v' a quarter turn clockwise. Any
    /// other mark that isn't a letter also ends up pointing down.
    /// </summary>
    static SceneObject Move(char mark) =>
        Arrow(Cell - 20).Tinted(Palette.Gold).Turned(mark switch { '>' => 0, '<' => 180, _ => -90 }).Playing(Motions.Pulse);
}
