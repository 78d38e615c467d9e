namespace Porchlight.Rooms;

/// <summary>One category of a room, such as the bed or the wallpaper. It shows one of its variants, or that nothing is placed.</summary>
public abstract class PlacablesList : Component, MementoOriginator
{
    protected const int Nothing = LevelRuntimeData.NothingPlaced;

    public TutorialType tutorialType = TutorialType.NA;
    public int activeIndex = Nothing;
    public FurnitureCategory furnitureCategory;

    /// <summary>In world units, on a screen of 16:9.</summary>
    public Vector3 categoryButtonOffset;

    public string animationTriggerName = AnimatedParent.Bump;

    /// <summary>The variants that stand in the template, in order.</summary>
    public List<SceneObject> alreadySpawned = [];

    public SceneObject? outline;
    public LevelRepBase? parent;

    /// <summary>The categories that have to be bought first.</summary>
    public List<string> requirements = [];

    readonly Dictionary<int, SceneObject> createdObjects = [];
    readonly Dictionary<int, Animator> animators = [];

    /// <summary>The id by which records, prices and texts know the category.</summary>
    public string name => Owner.Name;

    public Animator? parentAnimator { get; protected set; }

    public bool IsItemToRemove() => furnitureCategory == FurnitureCategory.Remove;

    public Sprite? GetMiniature(int index) => parent?.miniatures?.GetMiniature(name, index);

    public Vector3 GetButtonPosition() => Owner.Position + categoryButtonOffset * UtilScript.GetAspectRatioCorrectionFactor();

    public virtual int GetFurnitureCount() => alreadySpawned.Count;

    /// <summary>Shows a saved choice.</summary>
    public virtual void Init(int index)
    {
        alreadySpawned.ForEach(variant => variant.Active = false);
        InitCategory(index);
        Show(index, animate: false);
        EnableOutline(false);
    }

    public void InitExtensions() => Owner.FindAll<FurnitureExtension>().ForEach(extension => extension.Apply(loading: true));

    /// <summary>Shows the player's choice. An index beyond the variants only hides what was shown.</summary>
    public virtual void SetItem(int index, bool animate)
    {
        HideCreated();
        InitCategory(index);
        if (index >= GetFurnitureCount())
            return;

        Show(index, animate);
        EnableOutline(false);
    }

    public void Clear() => Show(Nothing, animate: false);

    public void DeactivateItem(int index) => createdObjects.GetValueOrDefault(index)?.Active = false;

    public virtual void EnableButtons() { }

    public void EnableOutline(bool enabled) => outline?.Active = enabled;

    public List<SceneObject> GetSpawnedPossibleItems() =>
        [.. Enumerable.Range(0, GetFurnitureCount()).Select(SourceOf).OfType<SceneObject>().Select(CloneShown)];

    public Memento CreateMemento() => new FurnitureMemento(this, activeIndex, outline is { Active: true });

    public void SetMemento(Memento memento)
    {
        var saved = (FurnitureMemento)memento;
        SetItem(saved.activeIndex, animate: false);
        EnableOutline(saved.outlineEnabled);
    }

    /// <summary>The object that stands for an index, if any does.</summary>
    protected virtual SceneObject? SourceOf(int index) => alreadySpawned.ElementAtOrDefault(IsItemToRemove() ? 0 : index);

    /// <summary>Puts an object below its wrapper when it is first shown, and answers what is to be shown from then on.</summary>
    protected virtual SceneObject Mount(SceneObject source, SceneObject wrapper)
    {
        source.SetParent(wrapper);
        return source;
    }

    protected virtual void Show(int index, bool animate)
    {
        HideCreated();
        if ((createdObjects.GetValueOrDefault(index) ?? CreateItem(index)) is { } item)
        {
            if (animate && !IsItemToRemove() && animationTriggerName.Length > 0)
                animators[index].SetTrigger(animationTriggerName);
            item.Active = true;
        }

        activeIndex = index;
    }

    static SceneObject CloneShown(SceneObject source) => source.Clone().Change(copy => copy.Active = true);

    SceneObject? CreateItem(int index)
    {
        if ((IsItemToRemove() && index >= 0) || SourceOf(index) is not { } source)
            return null;

        var wrapper = Templates.Load(AnimatedParent.Path).Clone(Owner).Named($"{source.Name}_parent");
        animators[index] = wrapper.Require<Animator>();
        return createdObjects[index] = Mount(source, wrapper);
    }

    void HideCreated()
    {
        foreach (var item in createdObjects.Values)
            item.Active = false;
    }

    void InitCategory(int index)
    {
        if (IsItemToRemove())
            Owner.FindAllInChildren<BoxCollider>(includeInactive: true).ForEach(collider => collider.Enabled = index < 0);
    }
}
