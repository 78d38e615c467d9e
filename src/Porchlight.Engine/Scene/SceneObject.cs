namespace Porchlight.Engine;

/// <summary>
/// A node of the scene: a name, a place, ordered children and ordered components. A new one is inert, which is all that a template
/// is. It comes alive when it is spawned or put under a living parent.
/// </summary>
public sealed partial class SceneObject(string name) : Entity
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    WidgetParts? parts;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>From 0 to 31; cameras and point queries choose by it.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: walk a copy when the walk moves or adds children.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same lists, for the walks of a frame, which visit every object.</summary>
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    internal WidgetParts Parts => parts ??= new(components);

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True while the object is in the world and it and all its parents are active.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsInWorld { get; private set; }

    /// <summary>The place among the parent's children. Later siblings are drawn over earlier ones; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? (IsInWorld ? World.RootList : null);

    /// <summary>Makes an empty, living object.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => new SceneObject(name).Spawn(parent);

    /// <summary>Brings this very tree to life, keeping its local place. To use a template, clone it instead.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SetParent(parent, keepWorldPlace: false);
        if (parent is null)
            EnterWorld([this]);
        return this;
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        parts = null;
        if (IsInWorld)
        {
            component.Join();
            component.CreateIfActive();
            component.RefreshRunning();
        }

        return component;
    }

    public T Add<T>() where T : Component => (T)Add(typeof(T));

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Makes this the last child of another object, or a root when that is null.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        CheckParent(parent);

        var place = keepWorldPlace ? WorldPlace : default;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        InvalidatePlace();
        if (keepWorldPlace)
            WorldPlace = place;

        if (parent is { IsInWorld: true } && !IsInWorld)
            EnterWorld([this]);
        else
            RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component)
    {
        components.Remove(component);
        parts = null;
    }

    void CheckParent(SceneObject? parent)
    {
        if (parent is null)
            return;
        if (parent.IsInside(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        if (parent.IsDestroyed)
            throw new InvalidOperationException($"{this} cannot be put under {parent}, which has been destroyed.");
        if (IsInWorld && !parent.IsInWorld)
            throw new InvalidOperationException($"{this} is alive and cannot be put under the template {parent}.");
    }
}
