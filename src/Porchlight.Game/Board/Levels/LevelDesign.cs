namespace Porchlight.Board;

/// <summary>One level in its stored form: names of templates, numbers and parameters, but no live object.</summary>
public sealed partial class LevelDesign
{
    const int DefaultRequiredPoints = 500;

    public string name = "Bob";
    public int number;
    public string fileName = "";
    public string path = "";
    public string? author;
    public StatusFlag statusFlag = StatusFlag.Default;
    public Tags tags;

    /// <summary>The file of the easier level that stands in once this one has been lost <see cref="losingAttempts"/> times.</summary>
    public string childVariant = "";
    public int losingAttempts = 1;
    public bool hasVariant;
    public string parentVariant = "";
    public int variantIndex;

    public MatchThreeSwapRule? type;
    public CompleteBonus? bonus;
    public string chipPhysics = "Realistic";
    public int _movesCount = 30;
    public int colorCount = 4;
    public bool randomizeColors = true;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;
    public int requiredPoints = DefaultRequiredPoints;
    public float movesLeftReward = 0.15f;

    public float broomProb;

    /// <summary>The attempt from which the refill follows <see cref="propabilityTable"/>.</summary>
    public int attempts;

    /// <summary>By how much one colour that no goal asks for is thinned out, for each further attempt.</summary>
    public float[]? propabilityTable;

    public Int2 fieldSize = new(5, 5);

    /// <summary>A deep level has <see cref="deepHeight"/> rows and shows <see cref="height"/> of them at a time.</summary>
    public bool deep;
    public int deepHeight = 128;

    public float scale = 1;
    public bool setFixedSlotsSize = true;
    public float xPos = 0.55f;
    public float yPos = 0.5f;
    public float borderOffset = 0.5f;
    public float fadeBlurAmount = 0.5f;

    public List<LevelParameter> parameters = [];
    public List<LevelGoalInfo> goals = [];
    public List<SlotSettings> slots = [];
    public List<BigObjectSettings> bigObjects = [];
    /// <summary>How the level's ice spreads; none when the file states nothing, and then the ice never spreads.</summary>
    public IceSettings? iceSettings;

    ILevelExtension.LevelExtensionInfo? antiGravitationInfo;
    bool antiGravitationInfoWasUpdated;

    [Flags]
    public enum StatusFlag { Default = 1, Done = 2, Pending = 4, Bad = 8 }

    [Flags]
    public enum Tags { HardLevel = 1, TagTwo = 2, TagThree = 4 }

    /// <summary>The level being played. Code that can run before the first level tests it with <c>Exists</c>.</summary>
    public static LevelDesign selected { get; set; } = null!;

    /// <summary>In the order of their set-up; an entry may be empty.</summary>
    public List<ILevelExtension.LevelExtensionInfo?> Extensions { get; set; } = [];

    public int width
    {
        get => fieldSize.x;
        set => fieldSize.x = value;
    }

    public int height
    {
        get => fieldSize.y;
        set => fieldSize.y = value;
    }

    public Area area => new(Int2.zero, new(width, deep ? deepHeight : height));

    public Area activeArea => new(Int2.zero, fieldSize);

    /// <summary>The anti-gravitation of the level being played, looked up once.</summary>
    public ILevelExtension.LevelExtensionInfo? AntiGravitationInfo
    {
        get
        {
            if (!antiGravitationInfoWasUpdated)
                (antiGravitationInfo, antiGravitationInfoWasUpdated) = (selected.FindExtension<AntiGravitation>(), true);
            return antiGravitationInfo;
        }
    }

    public LevelParameter this[string name] => parameters.FindOrAdd(name);

    public ILevelExtension.LevelExtensionInfo? FindExtension<T>() where T : ILevelExtension =>
        Extensions.Find(static extension => extension?.template is T);

    /// <summary>The cells' records in the order of the file. Of two at one position the first counts, as it does in the build.</summary>
    public OrderedDictionary<Int2, SlotSettings> IndexSlots() =>
        new(slots.DistinctBy(record => record.position).Select(record => KeyValuePair.Create(record.position, record)));

    /// <summary>The copy that is played. It has its own cells, extensions and goals, and shares everything else.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.slots = slots.ConvertAll(slot => slot.Clone());
        copy.Extensions = Extensions.ConvertAll(extension => extension?.Clone());
        copy.goals = goals.ConvertAll(goal => goal.Clone());
        return copy;
    }

    /// <summary>Writes a grid of colours, indexed [x, y], into the plain chips that have a colour parameter.</summary>
    public void SetColors(ItemColor[,] colors)
    {
        foreach (var slot in slots)
        {
            if (slot.chip is not { name: "SimpleChip" } chip)
                continue;

            foreach (var parameter in chip.parameters.Where(parameter => parameter.name == "color"))
                parameter.ItemColor = colors[slot.position.x, slot.position.y];
        }
    }
}
