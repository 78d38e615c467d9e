namespace Porchlight.Headless;

/// <summary>
/// The board of a <see cref="MixedLevels"/> level while it is being laid out: which cells are holes, which hold a plain chip, and which
/// an object has already claimed. The top row holds the generators and takes no object.
/// </summary>
sealed class MixedPlan(RandomStream dice, int width, int height)
{
    static readonly Side[] Sides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    readonly bool[,] holes = new bool[width, height];
    readonly bool[,] emptied = new bool[width, height];
    readonly bool[,] claimed = new bool[width, height];
    readonly string[,] walls = new string[width, height];
    readonly List<(Int2 Cell, Symbol Symbol)> additions = [];
    readonly List<(string Template, (string, object)[] Parameters)> goals = [];
    readonly List<(string Name, object Value)> attributes = [];
    readonly List<(string, object)> feeds = [];
    readonly List<string> cases = [.. Enumerable.Range(0, 4).Select(color => Case("SimpleChip", weight: 4, (ItemColor)color))];
    bool isFedFromBelow;
    bool hasWeighedGenerators;

    public RandomStream Dice { get; } = dice;

    public int Width => width;

    public int Height => height;

    public int GoalCount => goals.Count;

    /// <summary>A few holes, walls, corners and turns of gravity below the top row.</summary>
    public void StrewHolesAndWalls()
    {
        Symbol[] extensions =
        [
            Symbol.Extension("InvisibleWall", ("h", true)), Symbol.Extension("CornerBlocker", ("isCorner", true)),
            Symbol.Extension("AntiGravitation", (nameof(Side.Left), true)), Symbol.Extension("AntiGravitation", (nameof(Side.Right), true)),
        ];
        for (var count = Dice.Range(-2, 4); count > 0; count--)
            additions.Add((new(Dice.Range(0, width), Dice.Range(0, height - 1)), Dice.Pick(extensions)));
        for (var holeCount = Dice.Range(0, 4); holeCount > 0; holeCount--)
            holes[Dice.Range(0, width), Dice.Range(0, height - 1)] = true;
        foreach (var cell in AllCells().Where(cell => cell.y < height - 1))
        {
            walls[cell.x, cell.y] = Dice.Value switch
            {
                < 0.04f when cell.x > 0 => "|",
                < 0.08f when cell.y > 0 => "_",
                _ => "",
            };
        }
    }

    public bool IsFree(Int2 cell) =>
        cell.x >= 0 && cell.x < width && cell.y >= (isFedFromBelow ? 1 : 0) && cell.y < height - 1
        && !holes[cell.x, cell.y] && !claimed[cell.x, cell.y];

    /// <summary>Up to so many free cells at random, none below the given row.</summary>
    public IEnumerable<Int2> FreeCells(int count, int lowest = 0) =>
        AllCells().Where(cell => cell.y >= lowest && IsFree(cell)).OrderBy(_ => Dice.Value).Take(count).ToList();

    public IEnumerable<Int2> BottomCells() => AllCells().Where(cell => cell.y == 0 && IsFree(cell)).ToList();

    public void Claim(Int2 cell) => claimed[cell.x, cell.y] = true;

    /// <summary>Puts something in place of the cell's plain chip.</summary>
    public void Fill(Int2 cell, Symbol symbol)
    {
        emptied[cell.x, cell.y] = true;
        Cover(cell, symbol);
    }

    /// <summary>Puts something over or beside the cell's plain chip.</summary>
    public void Cover(Int2 cell, Symbol symbol)
    {
        Claim(cell);
        additions.Add((cell, symbol));
    }

    /// <summary>Places an object of several cells, taking its shape from its template, where all of its cells are free.</summary>
    public bool PlaceBig(string template, Symbol symbol, bool keepsChips, Func<Symbol>? cover = null)
    {
        var shape = Content.GetTemplate<IBigObject>(template)?.Shape().ToList()
            ?? throw new InvalidOperationException($"The board has no big object \"{template}\".");
        for (var attempt = 0; attempt < 30; attempt++)
        {
            var anchor = new Int2(Dice.Range(0, width), Dice.Range(0, height - 1));
            var cells = shape.Select(offset => anchor + offset).ToList();
            if (!cells.All(cell => IsFree(cell) && string.IsNullOrEmpty(walls[cell.x, cell.y])))
                continue;

            additions.Add((anchor, symbol));
            foreach (var cell in cells)
            {
                Claim(cell);
                emptied[cell.x, cell.y] |= !keepsChips;
                if (cover is not null)
                    additions.Add((cell, cover()));
            }

            return true;
        }

        return false;
    }

    /// <summary>A path of free cells from the start that turns at random, each new cell touching no earlier one but the last.</summary>
    public List<Int2>? Walk(Int2 start, int length)
    {
        bool Open(Int2 cell) => IsFree(cell) && string.IsNullOrEmpty(walls[cell.x, cell.y]);
        if (!Open(start))
            return null;

        var path = new List<Int2> { start };
        while (path.Count < length)
        {
            var next = Sides.Select(side => path[^1] + Step(side))
                .Where(cell => Open(cell) && !path.Contains(cell))
                .Where(cell => Sides.Select(side => cell + Step(side)).Count(path.Contains) == 1)
                .ToList();
            if (next.Count == 0)
                break;
            path.Add(Dice.Pick(next));
        }

        return path;
    }

    /// <summary>Lets every generator drop the chip for as long as the chip asks for it.</summary>
    public void Feed(string chip) => feeds.Add(($"condition_{chip}", true));

    /// <summary>Lets every generator drop the chip now and then.</summary>
    public void Sprinkle(string chip, float chance) => feeds.Add(($"probability_{chip}", chance));

    /// <summary>Has the generators drop what they drop by weights of their own, unless a chip has to be fed on its own terms.</summary>
    public void WeighGenerators() => hasWeighedGenerators = true;

    /// <summary>Adds a chip to what weighed generators drop.</summary>
    public void Weigh(string chip, int weight) => cases.Add(Case(chip, weight, color: null));

    /// <summary>Puts generators on the bottom row as well.</summary>
    public void FeedFromBelow() => isFedFromBelow = true;

    public ItemColor RandomColor() => (ItemColor)Dice.Range(0, 4);

    public void Level(string attribute, object value) => attributes.Add((attribute, value));

    public void Goal(string template, params (string, object)[] parameters) => goals.Add((template, parameters));

    public void GoalIfAny(int count, string template, params (string, object)[] parameters)
    {
        if (count > 0)
            Goal(template, parameters);
    }

    public IEnumerable<(string Template, (string, object)[] Parameters)> Goals => goals;

    /// <summary>The rows of the grid, top first; with a sublevel, each cell names it.</summary>
    public IEnumerable<string> Rows(int? sublevel = null) =>
        from y in Enumerable.Range(0, height).Reverse()
        select string.Join(' ', Enumerable.Range(0, width).Select(x =>
            holes[x, y] ? "#" : (emptied[x, y] ? "." : "?") + (walls[x, y] ?? "") + sublevel));

    /// <summary>Adds the generators and the objects to a board whose grid holds this one's rows so many cells to the right.</summary>
    public TextBoard Furnish(TextBoard board, int right = 0)
    {
        var generator = hasWeighedGenerators && feeds.Count == 0
            ? Symbol.Modifier("GeneratorExtended", [.. cases.Select((text, index) => ($"case{index + 1}", (object)text))])
            : Symbol.Modifier("Generator", [.. feeds]);
        var fed = AllCells().Where(cell => !holes[cell.x, cell.y] && (cell.y == height - 1 || (isFedFromBelow && cell.y == 0)));
        board = fed.Aggregate(board, (level, cell) => level.At(cell.x + right, cell.y, generator));
        return additions.Aggregate(board, (level, addition) => level.At(addition.Cell.x + right, addition.Cell.y, addition.Symbol));
    }

    /// <summary>Gives a level, or a sublevel, this plan's settings and goals.</summary>
    public TextBoard Describe(TextBoard level) => goals.Aggregate(Settle(level), (described, goal) => described.Goal(goal.Template, goal.Parameters));

    /// <summary>Gives a level, or a sublevel, the settings that this plan's objects need, such as the ice's or the brooms'.</summary>
    public TextBoard Settle(TextBoard level) => attributes.Aggregate(level, (described, attribute) => described.Set(attribute.Name, attribute.Value));

    static string Case(string chip, int weight, ItemColor? color) =>
        $"""<case name="{chip}" type="0">{(color is { } tint ? $"<p name=\"color\" color=\"{(int)tint}\"/>" : "")}<p name="_weight" value="{weight}"/></case>""";

    static Int2 Step(Side side) => side switch
    {
        Side.Left => new(-1, 0),
        Side.Right => new(1, 0),
        Side.Top => new(0, 1),
        _ => new(0, -1),
    };

    IEnumerable<Int2> AllCells() =>
        from y in Enumerable.Range(0, height)
        from x in Enumerable.Range(0, width)
        select new Int2(x, y);

}
