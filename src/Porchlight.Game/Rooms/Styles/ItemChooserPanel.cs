namespace Porchlight.Rooms;

// TODO(Rooms): everything.
/// <summary>The panel on which a style is chosen.</summary>
public sealed class ItemChooserPanel : Component
{
    public static SceneObject Build() => Kit.Box("ItemPanel").With(new ItemChooserPanel()).Inactive();
}
