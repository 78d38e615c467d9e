/*
 * Builds the main scene: two cameras, the canvases and the objects that run the game on them. The
 * array's order carries meaning, since each Out fills a variable that later entries use, so a
 * camera has to stand before its canvases and before UtilScript. Each camera's mask holds the
 * layers it draws, and its canvas is put on one of them. UtilScript comes last and receives the
 * managers' template, both cameras and the tournament background.
 */
namespace Porchlight.App;

/// <summary>The cameras and canvases that every screen stands on.</summary>
public static class MainScene
{
    /// <summary>
    /// GameBoot defines the scene under this name, and BootScene loads it by the same one.
    /// </summary>
    public const string Name = "Main";
    public const string UiCameraTag = "UICamera";
    public const string RoomCameraTag = "RoomCamera";
    public const string RoomCanvasTag = "RoomCanvas";
    public const string OverlayCanvasTag = "OverlayCanvas";

    // The board's camera is raised above this depth and lowered below it.
    const float UiDepth = 0.9f;

    // The main canvas comes first, since the first canvas found is taken for it.
    public static SceneObject[] Build() =>
    [
        CameraOf(UiCameraTag, new() { Depth = UiDepth, LayerMask = Camera.MaskOf(Layers.UI, Layers.WinCharacter) }).Out(out Camera ui),
        CanvasOf("MainCanvas", CanvasMode.Camera, ui, Layers.UI),
        Overlay.Furnish(CanvasOf(OverlayCanvasTag, CanvasMode.Overlay, ui, Layers.UI)),
        CameraOf(RoomCameraTag, new() { LayerMask = Camera.MaskOf(Layers.Room) }).Out(out Camera room)
            .Containing(CanvasOf(RoomCanvasTag, CanvasMode.Camera, room, Layers.Room)
                .Containing(StandingsTemplate.Background().Out(out var tournamentBackground), RoomPhotos.Photobomb())),

        new SceneObject("Connection").With(new ConnectionInfoSingleton { gameName = "porchlight" }, new DeveloperWarning()),
        new SceneObject("Atlases").With(new SpriteAtlasesRegistrator { RegisteredAtlasses = AtlasesSO.BuiltIn }),
        new SceneObject("StoryManager").With(new StoryManager()),
        new SceneObject("TalkingHeads").With(new TalkingHeadSpawner()),
        new SceneObject("Util").With(new UtilScript
        {
            managers = Templates.Load(ManagersTemplate.Path),
            uiCamera = ui,
            roomCamera = room,
            tournamentBackground = tournamentBackground,
        }),
    ];

    /// <summary>
    /// Uses one string as both name and tag, so the two cannot drift apart.
    /// </summary>
    static SceneObject CameraOf(string tag, Camera camera) => new SceneObject(tag).Tagged(tag).With(camera);

    static SceneObject CanvasOf(string tag, CanvasMode mode, Camera camera, int layer) =>
        new SceneObject(tag).Tagged(tag).OnLayer(layer).With(new Canvas { Mode = mode, Camera = camera }, new SetGameScale());
}
