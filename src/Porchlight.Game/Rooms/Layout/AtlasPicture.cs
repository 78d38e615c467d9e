namespace Porchlight.Rooms;

/// <summary>Holds the place of a room's picture until the atlas that has it comes, and then shows it there.</summary>
sealed class AtlasPicture : Component
{
    public required string atlas;
    public required RoomLayer layer;

    internal static string Missing(string atlas, RoomLayer layer) => $"The atlas \"{atlas}\" has no picture \"{layer.Id}\".";

    protected override void OnCreated() => SpriteAtlas.Get(atlas, Fill);

    void Fill(SpriteAtlas supplied)
    {
        if (!this.Exists() || Owner.Children.Count > 0)
            return;
        if (supplied.Find(layer.Id) is { } sprite)
            Owner.Containing(RoomTemplate.Scenery(sprite, layer));
        else
            Log.Error(Missing(atlas, layer));
    }
}
