namespace Porchlight.Rooms;

/// <summary>A room drawn on the room canvas, as all that the hub enters are.</summary>
public sealed class LevelRepresentationCanvas : LevelRepBase
{
    const string OUTRO_ANIMATION_KEY = "outro.animation.{0}";
    const string UNLOCK_NEXT_KEY = "unlock.next.{0}";

    public Material? recolorMaterial;

    /// <summary>For a room that was finished without the player watching.</summary>
    public static void MarkOutroShown(string roomName) => PreferencesHelper.SetBool(OUTRO_ANIMATION_KEY.Formatted(roomName), true);

    public static bool WasOutroShown(string roomName) => PreferencesHelper.GetBool(OUTRO_ANIMATION_KEY.Formatted(roomName));

    public bool WasOutroShown() => WasOutroShown(Owner.Name);

    public void OnOutroShown() => MarkOutroShown(Owner.Name);

    public bool WasNextUnlocked() => PreferencesHelper.GetBool(UNLOCK_NEXT_KEY.Formatted(Owner.Name));

    public void OnNextUnlocked() => PreferencesHelper.SetBool(UNLOCK_NEXT_KEY.Formatted(Owner.Name), true);

    /// <summary>Hands over three square pictures a few frames from now: before, after, and after with Tobbet.</summary>
    /// <remarks>It runs on the shared host, since switching the room off must not end it while the record is overridden.</remarks>
    public void GetOutroPhotos(Action<Texture[]> onFinish) => RoutineProvider.instance.StartRoutine(RoomPhotos.Take(levelData, onFinish));

    public void RefreshAvailable() => furnitureList.ForEach(category => category.EnableButtons());

    public void ApplyRecolorMaterial()
    {
        foreach (var category in furnitureList)
        {
            category.animationTriggerName = AnimatedParent.Recolor;
            foreach (var image in category.alreadySpawned.SelectMany(variant => variant.FindAllInChildren<Image>()))
                image.Material = recolorMaterial;
        }
    }
}
