namespace Porchlight.Render;

/// <summary>The templates of the meshes that draw the board.</summary>
public static class BoardMeshes
{
    /// <summary>How far the wooden frame reaches out from the cells, in cells.</summary>
    public const float FrameThickness = 0.25f;
    const float ShadeSoftness = 0.16f;
    const float WallAtlasSize = 160;

    /// <summary>The chequered tiles.</summary>
    public static SlotRenderer Cells { get; } =
        Area("SlotRenderer", CellMeshStyle.Framed(size: 0, tileSpan: 2), Textured("board/tiles", null), new(SortingLayers.Background, 1));

    /// <summary>The wooden frame, and the dark ground that shows between the tiles.</summary>
    public static SlotRenderer Background { get; } = NewBackground();

    /// <summary>A pulsing glow under the chips of a hinted move.</summary>
    public static SlotRenderer Hint { get; } = NewHint();

    public static SimpleSlotRenderer Shade { get; } = NewShade();

    /// <summary>A material for cells and their edges, whose atlas is laid out as <see cref="CellMeshStyle.Framed"/> says.</summary>
    public static Material Textured(string? tile, string? edges) => new Material()
        .SetTexture(MeshRenderer.TileTexture, tile is null ? null : Sprite.Load(tile))
        .SetTexture(Material.MainTexture, edges is null ? null : Sprite.Load(edges));

    /// <summary>A template that draws any set of cells, such as those that a spreading blocker covers.</summary>
    public static SlotRenderer Area(string name, CellMeshStyle style, Material material, SortingLayerAndOrder sorting) =>
        Holder(name, material).Add(new SlotRenderer { style = style, sorting = sorting });

    public static SceneObject Highlight() => Glow("SlotHighlight").Owner
        .With(new SlotHighlight())
        .Animated(Glowing(SlotHighlight.ShowClip, 0.35f, (0, 0), (0.35f, 1)), Glowing(SlotHighlight.HideClip, 0.2f, (0, 1), (0.2f, 0)));

    /// <summary>Lets a template draw walls of brass.</summary>
    public static SceneObject WithWalls(this SceneObject template)
    {
        static Rect Piece(float x, float y, float width, float height) =>
            new(new Vector2(x, y) / WallAtlasSize, new Vector2(width, height) / WallAtlasSize);

        return template.OnLayer(Layers.Match3).With(new MeshRenderer(), new BorderRenderer
        {
            material = Textured(null, "board/wall-bars"),
            sorting = new(SortingLayers.SlotFront, 20),
            vBorderScale = new(0.3f, 1),
            hBorderScale = new(1, 0.3f),
            cornerScale = new(0.4f, 0.4f),
            vB = Piece(125, 50, 30, 100),
            hB = Piece(10, 5, 100, 30),
            cR = Piece(20, 70, 40, 40),
        });
    }

    static SceneObject Holder(string name, Material material) =>
        new SceneObject(name).With(new MeshRenderer { Material = material }).OnLayer(Layers.Match3);

    static SlotRenderer NewBackground()
    {
        var material = Textured("board/ground", "board/frame");
        var background = Area("BackgroundRenderer", CellMeshStyle.Framed(FrameThickness), material, new(SortingLayers.Background));
        background.Owner.With(new SlotRendererMatchThree());
        return background;
    }

    static SlotRenderer NewHint()
    {
        var hint = Glow("HintRenderer");
        hint.Owner.With(new ClipPlayer { AutoPlay = Glowing("Pulse", 1.4f, (0, 0.55f), (0.7f, 1), (1.4f, 0.55f)).Looping() });
        return hint;
    }

    // The shade covers the whole view, beyond the frame too, so that the board's clip does not apply to it.
    static SimpleSlotRenderer NewShade() =>
        Holder("BlendeRenderer", Textured(null, "board/shade-edges").SetColor(MeshRenderer.TileColor, Color.Clear))
            .Change<MeshRenderer>(sheet => sheet.IgnoresClip = true)
            .Add(new SimpleSlotRenderer { style = CellMeshStyle.Framed(ShadeSoftness, offset: ShadeSoftness) });

    static SlotRenderer Glow(string name) => Area(name, CellMeshStyle.Framed(size: 0.25f, offset: 0.12f),
        Textured("board/glow-tile", "board/glow-edges"), new(SortingLayers.Background, 2));

    static AnimationClip Glowing(string name, float seconds, params Keyframe<float>[] alphas) => new AnimationClip(name, seconds)
        .Track<MeshRenderer>("", static (renderer, alpha) => renderer.OwnMaterial.Color = Color.White with { A = alpha }, alphas);
}
