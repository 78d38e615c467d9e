namespace Porchlight.Board;

/// <summary>The templates of the walls, of turned gravity and of a deep level's edges.</summary>
public static class ExtensionTemplates
{
    const string FlowEffect = "flow";
    const int ArrowOrder = 19, DuskOrder = 30, BeamOrder = 31;

    static readonly Material duskPaint = new() { Color = Color.Hex(0x1d1033, 0.62f) };

    public static SceneObject[] All() =>
    [
        new SceneObject(nameof(Wall)).With(new Wall()).WithWalls(),
        new SceneObject(nameof(InvisibleWall)).With(new InvisibleWall(), new BorderRenderer(), new MeshRenderer { Enabled = false }),
        new SceneObject(nameof(CornerBlocker)).With(new CornerBlocker()),
        TurnedGravity(),
        DeepEdges(),
    ];

    static SceneObject TurnedGravity()
    {
        var (straight, curved) = (new Material(FlowEffect), new Material(FlowEffect).SetFloat("_Curved", 1));
        // The arrows are marks of the board: drawn with the tiles, under the chips whose faces they crossed.
        var arrow = Picture("Arrow", Sprite.Load("board/flow-straight"), ArrowOrder, SortingLayers.SlotBack);
        arrow.Material = straight;
        var hint = arrow.Owner.OnLayer(Layers.Match3)
            .Add(new AntiGravitationHint { _hint = arrow, _curvedArrow = curved, curvedPicture = Sprite.Load("board/flow-curved") });
        return new SceneObject(nameof(AntiGravitation))
            .With(new AntiGravitation { _hintTemplate = hint, _normalArrow = straight, _curvedArrow = curved });
    }

    static SceneObject DeepEdges() => new SceneObject(nameof(DeepLevelEdges))
        .Containing(Edge("Top", isTop: true).Out(out var top), Edge("Bottom", isTop: false).Out(out var bottom))
        .With(new DeepLevelEdges { top = top, bottom = bottom })
        .OnLayer(Layers.Match3);

    static SceneObject Edge(string name, bool isTop)
    {
        var beam = Picture("Beam", Sprite.Load("board/deep-beam"), BeamOrder);
        beam.DrawMode = SpriteDrawMode.Sliced;
        // The board is cut right at the edge, and the beam lies across the cut, over the row beyond.
        beam.IgnoresClip = true;
        var dusk = new SceneObject("Dusk")
            .Add(new MeshRenderer { Material = duskPaint, SortingLayer = SortingLayers.SlotFront, SortingOrder = DuskOrder });
        return new SceneObject(name)
            .Containing(dusk.Owner, beam.Owner)
            .With(new DeepEdgeLook { beam = beam, dusk = dusk, isTop = isTop })
            .Inactive();
    }

    static SpriteRenderer Picture(string name, Sprite sprite, int order, string layer = SortingLayers.SlotFront) =>
        new SceneObject(name).Add(new SpriteRenderer { Sprite = sprite, SortingLayer = layer, SortingOrder = order });
}
