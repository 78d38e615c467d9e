namespace Porchlight.Rooms;

// TODO(Rooms): everything.
/// <summary>The button over something that can be bought.</summary>
public sealed class BuyItemButton : Component;

/// <summary>The buttons over what the room offers.</summary>
public sealed class BuyButtons : Component
{
    public static SceneObject Build() => Kit.Box("BuyButtons").With(new BuyButtons());

    public void Init(SceneObject buttonParent, Func<PlacablesList, BuyItemButton, bool, int> onPress, string activeLevel, Camera camera) { }

    public void InitForRoomGraph(SceneObject buttonParent, Func<TierElement, BuyItemButton, bool, int> onPress, string activeLevel, Camera camera) { }

    public void CreateBuyCategories(List<PlacablesList> categories) { }

    public void CreateBuyCategories(TierElement[] categories) { }

    public void ShowBuyButtons() { }

    public void UpdateBuyButtonPosition() { }
}
