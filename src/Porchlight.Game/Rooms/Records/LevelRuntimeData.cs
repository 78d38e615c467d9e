using R3;

namespace Porchlight.Rooms;

/// <summary>The player's progress in one room.</summary>
public sealed class LevelRuntimeData
{
    public const int NothingPlaced = -1;
    public const int NoTier = -1;

    /// <summary>Raised after every change, which is what saves it.</summary>
    public readonly Subject<LevelRuntimeData> dirtyData = new();

    readonly Subject<string> categoryBuy = new();

    bool _unlocked;
    bool _isFinished;

    /// <summary>The variant that stands in each category.</summary>
    public Dictionary<string, int> placedItems { get; private set; } = [];

    /// <summary>Categories and tasks.</summary>
    public HashSet<string> boughtItems { get; private set; } = [];

    public HashSet<string> premiumBought { get; private set; } = [];

    /// <summary>The node in each slot of the content graph; null before the first purchase.</summary>
    public int[]? graphProgress { get; set; }

    public int activeTier { get; set; } = NoTier;

    public Observable<string> categoryBought => categoryBuy;

    public bool isUnlocked
    {
        get => _unlocked;
        set => Change(ref _unlocked, value);
    }

    public bool isFinished
    {
        get => _isFinished;
        set => Change(ref _isFinished, value);
    }

    public bool WasCategoryBought(string category) => boughtItems.Contains(category);

    public bool BuyCategory(string roomName, string category, int cost, Action? onNoMoney)
    {
        if (!BuyTierElement(category, cost, onNoMoney))
            return false;

        LevelManager.OnBoughtByPlayer(roomName);
        categoryBuy.OnNext(category);
        BadServer.get.OnBuyFurniture($"{roomName}.{category}");
        return true;
    }

    /// <summary>Pays and records a purchase without telling the room or the server.</summary>
    public bool BuyTierElement(string element, int cost, Action? onNoMoney) =>
        !string.IsNullOrEmpty(element) && !WasCategoryBought(element)
        && Manager.Get<CurrencyManager>().TryToBuyCurrency(cost, true, onNoMoney) && Add(boughtItems, element);

    /// <summary>Marks a category bought without payment.</summary>
    public void DebugBuyCategory(string category)
    {
        if (Add(boughtItems, category))
            categoryBuy.OnNext(category);
    }

    public void OnPremiumBought(string variantKey) => Add(premiumBought, variantKey);

    public bool IsPremiumBought(string variantKey) => premiumBought.Contains(variantKey);

    /// <summary>Places a variant of a bought piece. One taken back while its style was being chosen stays away.</summary>
    public void PlaceObject(string category, int index)
    {
        if (!WasCategoryBought(category))
            return;

        Log.Info($"Item placed {category} {index}");
        placedItems[category] = index;
        MarkDirty();
        Manager.Find<PlayerDataManager>()?.SaveLevelsUsingCachedJson();
    }

    public int GetPlacedObject(string category) => placedItems.GetValueOrDefault(category, NothingPlaced);

    public void MarkDirty() => dirtyData.OnNext(this);

    /// <summary>Becomes another record without raising anything, so that all who hold or watch this one stay connected.</summary>
    internal void TakeOver(LevelRuntimeData other)
    {
        (_unlocked, _isFinished) = (other._unlocked, other._isFinished);
        (placedItems, boughtItems, premiumBought) = (other.placedItems, other.boughtItems, other.premiumBought);
        (graphProgress, activeTier) = (other.graphProgress, other.activeTier);
    }

    internal void UnlockQuietly() => _unlocked = true;

    /// <summary>
    /// Forgets a purchase with whatever stood in its place. The position in the content graph is dropped, so that the bought
    /// elements lead back to the right one, and a room that lacks a piece is no longer finished.
    /// </summary>
    internal void TakeBack(string roomName, string piece)
    {
        boughtItems.Remove(piece);
        placedItems.Remove(piece);
        premiumBought.RemoveWhere(variant => variant.StartsWith($"{roomName}.{piece}.", StringComparison.Ordinal));
        (graphProgress, activeTier, _isFinished) = (null, NoTier, false);
        MarkDirty();
    }

    /// <summary>Forgets a style that was not sold. Where it stands, the plain one takes its place. Answers whether anything changed.</summary>
    internal bool TakeBackStyle(string variantKey, string category, int style, int plain)
    {
        var stood = GetPlacedObject(category) == style;
        if (!premiumBought.Remove(variantKey) && !stood)
            return false;

        if (stood && WasCategoryBought(category))
            placedItems[category] = plain;
        MarkDirty();
        return true;
    }

    /// <summary>
    /// Records a purchase that the server made and this record lacks, in its first style. As with one taken back, the position in
    /// the content graph is dropped, so that the bought elements lead to the right one.
    /// </summary>
    internal void PutBack(string piece)
    {
        if (!boughtItems.Add(piece))
            return;
        placedItems.TryAdd(piece, 0);
        (graphProgress, activeTier, _unlocked) = (null, NoTier, true);
        MarkDirty();
    }

    bool Add(HashSet<string> set, string entry)
    {
        if (string.IsNullOrEmpty(entry) || !set.Add(entry))
            return false;

        MarkDirty();
        return true;
    }

    void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        MarkDirty();
    }
}
