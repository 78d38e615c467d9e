/*
 * Links a room's categories to the player's record in levelData and works out from it what is
 * bought, buyable and clickable. OnCreated needs levelData, and decides whether a content graph is
 * used and loads it. AtCreation must run before the lookups by name, and EnableBasicFurniture then
 * draws the record. When records are replaced, the graph is loaded again and the room redrawn if
 * it was already shown.
 */
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Porchlight.Rooms;

/// <summary>The root of a room's view: shows the player's record through the room's categories and says what can be bought.</summary>
public abstract class LevelRepBase : Component
{
    /// <summary>Set by the definition when it hands out the template.</summary>
    public LevelData levelData = null!;

    public int index;
    public int buttonsNumber = 3;
    public int outlinesNumber = 5;

    /// <summary>In the order in which they are offered.</summary>
    public List<PlacablesList> furnitureList = [];

    /// <summary>
    /// Filled by AtCreation. If two categories share a name, the later one wins.
    /// </summary>
    readonly Dictionary<string, PlacablesList> nameToFurniture = [];
    bool showsRecord;

    public RoomContentGraph? roomGraph { get; private set; }

    public RoomMiniatures? miniatures => field ??= Owner.FindInChildren<RoomMiniatures>(includeInactive: true);

    /// <summary>Decided when the view is made, since only then is the graph loaded.</summary>
    [MemberNotNullWhen(true, nameof(roomGraph))]
    public bool isUsingGraph { get; private set; }

    IEnumerable<PlacablesList> Buyable => furnitureList.Where(CanBuy);

    public virtual void AtCreation()
    {
        nameToFurniture.Clear();
        foreach (var category in furnitureList)
        {
            nameToFurniture[category.name] = category;
            category.parent = this;
        }
    }

    /// <summary>Shows what the player has placed.</summary>
    public void EnableBasicFurniture()
    {
        showsRecord = true;
        furnitureList.ForEach(ShowPlaced);
        // A second pass, so that extensions start only after every category has been given its
        // placed piece; some of them repaint other categories.
        furnitureList.ForEach(category => category.InitExtensions());
    }

    public void Enable(bool enabled) => Owner.Active = enabled;

    /// <summary>
    /// With seven categories buyable and the default limits, the first three are offered here,
    /// while CanBeClicked accepts the first five.
    /// </summary>
    public List<PlacablesList> GetCategoriesToBuy() => [.. Buyable.Take(buttonsNumber)];

    /// <summary>
    /// Throws for a name that is not in the room, unlike GetListByName, which returns null.
    /// </summary>
    public bool CanBuyCategory(string name) => CanBuy(nameToFurniture[name]);

    public bool CanChangeCategory(string name) => levelData.data.WasCategoryBought(name);

    public bool CanBeClicked(string name) => Buyable.Take(outlinesNumber).Any(category => category.name == name);

    public PlacablesList? GetListByName(string name) => nameToFurniture.GetValueOrDefault(name);

    public TierElement[] GetElementsToBuy() => roomGraph?.GetActiveElements() ?? [];

    public bool CanBuyTierElement(string id) => roomGraph?.CanBuyTierElement(id) ?? false;

    protected override void OnCreated()
    {
        // A graph already on the object is preferred; otherwise one is added only if the room has
        // a graph file. Having a graph is not enough to use it, as the room's setting must allow
        // it too.
        roomGraph = Owner.Find<RoomContentGraph>() ?? (RoomGraphFiles.Exists(levelData.name) ? Owner.Add(new RoomContentGraph()) : null);
        isUsingGraph = roomGraph is not null && Manager.Get<ModelManager>().misc.IsRoomGraphEnabled(levelData.name);
        // Taken once, so a later reload places the graph from the same point even if the view has
        // moved since.
        var origin = Owner.Position;
        LoadGraph(origin);
        Manager.Get<LevelManager>().recordsReplaced.Subscribe(_ => Reload(origin)).AddTo(this);
    }

    protected void ShowPlaced(PlacablesList category) => category.Init(levelData.data.GetPlacedObject(category.name));

    /// <summary>
    /// A category without requirements is buyable until it is bought, since TrueForAll holds for an
    /// empty list.
    /// </summary>
    bool CanBuy(PlacablesList category) => !CanChangeCategory(category.name) && category.requirements.TrueForAll(CanChangeCategory);

    void LoadGraph(Vector3 origin)
    {
        if (isUsingGraph && !roomGraph.LoadGraph(furnitureList, origin, levelData.data, levelData.name))
            Log.Error("Was not able to load graph data");
    }

    void Reload(Vector3 origin)
    {
        LoadGraph(origin);
        if (showsRecord)
            EnableBasicFurniture();
    }
}
