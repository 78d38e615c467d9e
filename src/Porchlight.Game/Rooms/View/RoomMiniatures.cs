namespace Porchlight.Rooms;

/// <summary>The small pictures of each category's variants.</summary>
public sealed class RoomMiniatures : Component
{
    public List<MiniHolder> miniatures = [];

    public Sprite? GetMiniature(string category, int index) =>
        miniatures.FindLast(holder => holder.id == category)?.minis.ElementAtOrDefault(index);

    /// <summary>One category's pictures, in variant order.</summary>
    public sealed record MiniHolder(string id, Sprite[] minis);
}
