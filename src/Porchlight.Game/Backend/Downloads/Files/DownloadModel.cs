namespace Porchlight.Backend;

/// <summary>The settings that name the bundles of rooms and characters, and give their sizes.</summary>
public sealed class DownloadModel : ModelModule
{
    const string CHARACTER_MODEL_NAME_FORMAT = "character.{0}";
    const string ROOM_MODEL_NAME_FORMAT = "room.bundle.name.{0}";
    const string BACKGROUND_DOWNLOAD_KEY = "background.download";
    const float DefaultMegabytes = 5;

    public bool IsBackgroundDownloadEnabled => Read(BACKGROUND_DOWNLOAD_KEY, false);

    public string GetRoomModelName(string room) => ROOM_MODEL_NAME_FORMAT.Formatted(room);

    public string GetRoomAssetBundleName(string room) => Read(GetRoomModelName(room), room);

    public string GetCharacterModelName(string character) => CHARACTER_MODEL_NAME_FORMAT.Formatted(character);

    public string GetCharacterAssetBundleName(string character) => Read(GetCharacterModelName(character), character);

    /// <summary>In megabytes, and only for showing to the player.</summary>
    public float GetAssetBundleSize(string bundleName) => Read(bundleName, DefaultMegabytes);
}
