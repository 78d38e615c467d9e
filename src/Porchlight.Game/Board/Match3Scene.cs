namespace Porchlight.Board;

/// <summary>The scene in which every level is played. It is loaded once, beside the main scene, and stays.</summary>
public static class Match3Scene
{
    public const string Name = "Match3";
    public const string CameraName = "FieldCamera";
    public const string BottomTag = "BottomDeep";

    /// <summary>The side of a cell in world units. The camera's framing, the fall and the reach of blasts are all tuned to it.</summary>
    public const float CellSize = 0.7f;

    /// <summary>Over the level screen's own camera, and under the overlays.</summary>
    const float CameraDepth = 1;

    const float EffectsCameraDepth = 1.1f;
    /// <summary>How much larger than its natural size the camera shows a board of nine rows.</summary>
    const float UsualZoom = 1.5f;

    const float BottomY = -10;

    public static SceneObject[] Build() => Build(BoardContent.All());

    public static SceneObject[] Build(IEnumerable<SceneObject> templates) =>
    [
        new SceneObject("Content").With(new Content { cItems = [.. templates.Select(template => new Content.Item(template))] }),
        new SceneObject("Art").With(new PreloadedArt { folders = BoardContent.ArtFolders, scale = UsualZoom }),
        new SceneObject("ScreenArt").With(new PreloadedArt { folders = ["level"] }),
        new SceneObject("Code").With(new CompiledCode { namespaces = BoardContent.CodeNamespaces }),
        new SceneObject("Field").OnLayer(Layers.Match3).Out(out var field),
        CameraRig(),
        new SceneObject("Assistants").With(
            new Project { slot_offset = CellSize },
            new FieldAssistant { sceneFolder = field, clapperPointsPerMove = 15 },
            new SessionAssistant(),
            new LevelAssistant(),
            new BoosterAssistant(),
            new DustManager(),
            new ControlAssistant()),
        new SceneObject(BottomTag).With(new ObjectTag { tag = BottomTag }).At(0, BottomY),
    ];

    // The effects camera hangs below the board's, because a change of sublevel moves that one and not the rig.
    static SceneObject CameraRig() => new SceneObject("CameraRig").Containing(new SceneObject(CameraName)
        .Containing(new SceneObject("EffectsCamera")
            .With(new Camera { Depth = EffectsCameraDepth, LayerMask = Camera.MaskOf(Layers.Effects) }, out var effects))
        .With(new Camera { Depth = CameraDepth, LayerMask = Camera.MaskOf(Layers.Match3, Layers.CarriedChips) })
        .With(new GameCamera { fxCamera = effects }, new BoardClip(), new ShaderSetter(), new PerlinShake()));
}
