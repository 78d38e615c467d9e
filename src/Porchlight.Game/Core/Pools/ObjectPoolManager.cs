using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

/// <summary>How many clones of a template to prepare.</summary>
public sealed record ObjectPoolDataItem(int id, int maxObjectsToSpawn);

/// <summary>Lends out pooled objects by id. Neither call throws on an id it does not know.</summary>
public interface IObjectPool
{
    bool GetObject(int id, [NotNullWhen(true)] out ObjectPoolItem? item);

    bool ReturnObject(int id, ObjectPoolItem item);
}

/// <summary>A fixed stock of clones for each id of an inventory.</summary>
public sealed class ObjectPoolManager : Manager, IObjectPool
{
    public ObjectPoolInventory? inventory;
    public ObjectPoolDataItem[] items = [];

    readonly Dictionary<int, Queue<ObjectPoolItem>> objects = [];

    public static ObjectPoolManager? instance { get; private set; }

    public override void Init()
    {
        inventory ??= Owner.Find<ObjectPoolInventory>() ?? throw new InvalidOperationException("Add ObjectPoolInventory to this Manager!");
        instance = this;
        objects.Clear();
        foreach (var (id, count) in items)
        {
            if (inventory.GetItemFromInventory<ObjectPoolItemBase>(id)?.Template is { } template)
                objects.Add(id, new(Enumerable.Range(0, count).Select(_ => template.Clone(Owner).GetOrAddComponent<ObjectPoolItem>())));
        }
    }

    public bool GetObject(int id, [NotNullWhen(true)] out ObjectPoolItem? item)
    {
        item = null;
        if (!objects.TryGetValue(id, out var waiting) || !waiting.TryDequeue(out item))
            return false;
        item.Init(id);
        return true;
    }

    public bool ReturnObject(int id, ObjectPoolItem item)
    {
        objects.GetValueOrDefault(id)?.Enqueue(item);
        return objects.ContainsKey(id);
    }
}
