namespace Porchlight.Core;

/// <summary>Reusable clones of one template. The idle ones stay active, parked far outside every view.</summary>
public sealed class SimplePool : Component
{
    static readonly Vector3 Parking = new(9999);

    public required SceneObject template;

    readonly Stack<SceneObject> createdObjects = [];
    readonly HashSet<SceneObject> releasedObjects = [];
    Action<SceneObject>? onGet;

    public static SimplePool CreatePool(SceneObject template, int size, Action<SceneObject>? onGet = null)
    {
        var pool = SceneObject.Create($"{template.Name}.root").Add(new SimplePool { template = template, onGet = onGet });
        for (var i = 0; i < size; i++)
            pool.createdObjects.Push(pool.Prepare());
        return pool;
    }

    public SceneObject GetItem()
    {
        var item = TakeIdle() ?? Prepare();
        onGet?.Invoke(item);
        releasedObjects.Add(item);
        return item;
    }

    /// <summary>A second return is ignored, or two users would later be handed the same clone.</summary>
    public void ReturnItem(SceneObject item)
    {
        if (!releasedObjects.Remove(item) || !item.Exists())
            return;
        item.SetParent(Owner);
        item.LocalPosition = Parking;
        createdObjects.Push(item);
    }

    SceneObject? TakeIdle()
    {
        while (createdObjects.TryPop(out var item))
        {
            if (item.Exists())
                return item;
        }

        return null;
    }

    SceneObject Prepare()
    {
        var item = template.Clone(Owner);
        item.LocalPosition = Parking;
        return item;
    }
}
