namespace Porchlight.Core;

/// <summary>Supplies the <see cref="ObjectPoolManager"/> with its templates.</summary>
public sealed class ObjectPoolInventory : Component
{
    public required ObjectPoolItemList inventoryList;

    // A record typed in by hand, for the tool that writes inventories.
    public string objectName = "";
    public int id;
    public SceneObject? templateToAdd;

    public T? GetItemFromInventory<T>(int id) where T : ObjectPoolItemBase => inventoryList.GetItem<T>(id);

    /// <summary>
    /// Makes a record of the hand-typed fields. Writing it into the inventory's file is the authoring tool's business, so a
    /// running game leaves its inventory as shipped.
    /// </summary>
    public ObjectPoolItemBase AddItemToInventory() => new(objectName, id, templateToAdd);
}
