namespace Porchlight.Core;

/// <summary>Supplies the <see cref="ObjectPoolManager"/> with its templates.</summary>
public sealed class ObjectPoolInventory : Component
{
    public required ObjectPoolItemList inventoryList;

    public T? GetItemFromInventory<T>(int id) where T : ObjectPoolItemBase => inventoryList.GetItem<T>(id);
}
