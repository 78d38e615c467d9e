/*
 * Keeps pool templates in a list that is searched by id. Adding refuses a duplicate with a logged
 * error and false rather than an exception.
 */
namespace Porchlight.Core;

/// <summary>A template that the <see cref="ObjectPoolManager"/> knows by its id.</summary>
public record ObjectPoolItemBase(string ItemName, int ItemId, SceneObject? Template);

/// <summary>Pool templates with distinct ids.</summary>
public sealed class ObjectPoolItemList : Asset
{
    readonly List<ObjectPoolItemBase> items = [];

    public bool AddItem(ObjectPoolItemBase item)
    {
        // Records compare by value, so a separate record with the same name, id and template is
        // caught here too.
        if (items.Contains(item))
        {
            Log.Error($"Cannot add item. Items list already contains item {item.GetType().Name}");
            return false;
        }
        if (items.Exists(known => known.ItemId == item.ItemId))
        {
            Log.Error($"Cannot add item. Items list already contains id {item.ItemId}");
            return false;
        }

        items.Add(item);
        return true;
    }

    public T? GetItem<T>(int id) where T : ObjectPoolItemBase
    {
        var item = items.Find(known => known.ItemId == id);
        // Only a record of another type is logged; that case and an unknown id both return null.
        if (item is not (null or T))
            Log.Info($"Found item but the type requested is not of the found item({item.GetType().Name})!");
        return item as T;
    }
}
