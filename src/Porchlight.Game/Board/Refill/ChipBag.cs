namespace Porchlight.Board;

/// <summary>Deals the colour and the kind of each chip that refills the board, from two shuffled bags.</summary>
public sealed class ChipBag : Singleton<ChipBag>
{
    const string PlainKind = "SC";
    const string BroomKind = "B";
    const int LongestKindRun = 100;

    static readonly ItemColor[] ColorsWithoutSession = [ItemColor.Red, ItemColor.Green, ItemColor.Blue, ItemColor.Orange];

    readonly OrderedDictionary<string, float> kindWeights = [];
    RandomBag<ItemColor> colorBag = new();
    RandomBag<string> typeBag = new();
    SimpleChip? mainChip;
    Broom? broom;
    float simpleChipProb = 100;
    float broomProb;
    int colorSequenceSize = 1;

    /// <summary>Whether generators deal from the bags; otherwise each new chip picks its own colour.</summary>
    public static bool active { get; set; }

    public int bagSize { get; private set; } = 100;

    public static List<ItemColor> GetColors() =>
        SessionInfo.current.Exists() ? [.. SessionInfo.current.colorMask.Values] : [.. ColorsWithoutSession];

    /// <summary>The level's share of brooms is taken out of the weight of the plain chips.</summary>
    public void SetValues(int bagSize, int colorSequenceSize, float simpleChipProb, LevelDesign? design)
    {
        broomProb = design?.broomProb ?? 0;
        this.bagSize = bagSize;
        this.colorSequenceSize = colorSequenceSize;
        this.simpleChipProb = simpleChipProb - broomProb;
    }

    public void Init()
    {
        mainChip = Content.GetTemplate<SimpleChip>();
        broom = Content.GetTemplate<Broom>();
    }

    public void SimpleInit() => FillBags(ItemColor.Unknown, factor: 1);

    /// <summary>Helps a player who keeps losing: one colour that no goal asks for is thinned out, by the table's factor.</summary>
    public void InitWithAttemps(IReadOnlySet<ItemColor> colorGoals, int attemps, float[]? probabilityTable)
    {
        var candidates = GetColors().FindAll(color => !colorGoals.Contains(color));
        if (candidates.Count == 0 || probabilityTable is null or [])
        {
            SimpleInit();
            return;
        }

        var weakened = candidates.GetRandomItem();
        var factor = probabilityTable[Math.Clamp(attemps, 0, probabilityTable.Length - 1)];
        Log.Info($"Decrease probability of color {weakened}, for {factor}");
        FillBags(weakened, factor);
    }

    /// <summary>Draws from both bags and, given a slot, creates that chip in it.</summary>
    public CreatedChip CreateChip(Slot? slot, Vector3 offset = default)
    {
        var drawn = new CreatedChip(colorBag.GetItem(), typeBag.GetItem());
        if (!slot.Exists())
            return drawn;

        var isBroom = drawn.chip == BroomKind;
        var template = (isBroom ? broom : (IChip?)mainChip) ?? throw new InvalidOperationException($"No template for \"{drawn.chip}\".");
        FieldAssistant.main.CreateNewContent(template, slot, offset, isBroom ? ItemColor.Dust : drawn.color);
        return drawn;
    }

    /// <summary>Deals only plain chips for the rest of the level.</summary>
    public void RemoveBrooms()
    {
        if (!kindWeights.Remove(BroomKind, out var weight))
            return;

        kindWeights[PlainKind] += weight;
        FillKindBag();
    }

    /// <summary>Logs how a thousand draws spread over the colours when one of them is halved.</summary>
    public void TestBag()
    {
        SetValues(bagSize, colorSequenceSize: 1, simpleChipProb: 1, design: null);
        Init();
        InitWithAttemps(new HashSet<ItemColor>(), attemps: 0, [0.5f]);
        foreach (var (color, count) in Enumerable.Range(0, 1000).CountBy(_ => CreateChip(null).color))
            Log.Info($"{color} -> {count}");
    }

    void FillBags(ItemColor weakened, float factor)
    {
        var colors = GetColors();
        var share = 1f / colors.Count;
        colorBag = new();
        colorBag.Initialize(colors, colors.ConvertAll(color => color == weakened ? share * factor : share), bagSize, colorSequenceSize);

        kindWeights[PlainKind] = simpleChipProb;
        kindWeights[BroomKind] = broomProb;
        FillKindBag();
    }

    void FillKindBag()
    {
        typeBag = new();
        typeBag.Initialize([.. kindWeights.Keys], [.. kindWeights.Values], bagSize, LongestKindRun);
    }

    /// <summary>One draw: a colour, and the code of a kind of chip.</summary>
    public readonly record struct CreatedChip(ItemColor color, string chip);
}
