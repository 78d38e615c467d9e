namespace Porchlight.Core;

/// <summary>Keeps clones of one template for reuse. The idle ones stay active, parked far outside every view.</summary>
public sealed class SimplePool : Component
{
    static readonly Vector3 parkingPlace = new(9999);

    public Action<SceneObject>? onGet;

    readonly Stack<SceneObject> createdObjects = [];
    readonly HashSet<SceneObject> releasedObjects = [];
    SceneObject? template;

    public static SimplePool CreatePool(SceneObject template, int size, Action<SceneObject>? onGet = null)
    {
        var pool = SceneObject.Create($"{template.Name}.root").Add(new SimplePool { onGet = onGet });
        pool.Init(template, size);
        return pool;
    }

    public void Init(SceneObject itemTemplate, int size)
    {
        template = itemTemplate;
        for (var i = 0; i < size; i++)
            Park(itemTemplate.Clone(Owner));
    }

    public SceneObject GetItem()
    {
        var item = TakeIdle() ?? template?.Clone(parkingPlace, Owner) ?? throw new InvalidOperationException("The pool has no template.");
        releasedObjects.Add(item);
        return item;
    }

    public void ReturnItem(SceneObject item)
    {
        if (releasedObjects.Remove(item) || !createdObjects.Contains(item))
            Park(item);
    }

    SceneObject? TakeIdle()
    {
        while (createdObjects.TryPop(out var item))
        {
            if (!item.Exists())
                continue;
            onGet?.Invoke(item);
            return item;
        }

        return null;
    }

    void Park(SceneObject item)
    {
        if (item.Parent != Owner)
            item.SetParent(Owner);
        item.LocalPosition = parkingPlace;
        createdObjects.Push(item);
    }
}
