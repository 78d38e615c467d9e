/*
 * Pairs each camera index with at most one placed item and owns the items it is given: placing
 * another at the same index destroys the earlier one, and DisableAll destroys those that remain.
 */
namespace Porchlight.Rooms;

/// <summary>Draws single pieces of furniture into textures, one in front of each of its cameras.</summary>
public sealed class ItemsRender : SceneSingleton<ItemsRender>
{
    public List<Camera> cameras = [];

    readonly Dictionary<int, SceneObject> placedItems = [];

    public void PlaceObjectFront(SceneObject item, int index)
    {
        if (cameras.ElementAtOrDefault(index) is not { } camera)
            return;

        camera.Enabled = true;
        placedItems.GetValueOrDefault(index)?.Destroy();
        item.Find<SavedTransform>()?.SetOnThis();
        // The position that the item has by now counts as an offset from the camera, hence the
        // addition.
        item.Position += camera.Owner.Position;
        item.SetParent(camera.Owner);
        placedItems[index] = item;
    }

    public RenderTarget? GetTexture(int index) => cameras.ElementAtOrDefault(index)?.Target;

    public void DisableAll()
    {
        cameras.ForEach(camera => camera.Enabled = false);
        foreach (var item in placedItems.Values)
            item.Destroy();
        placedItems.Clear();
    }
}
