namespace Porchlight.Board;

/// <summary>
/// A cell. It shows nothing but a glow while it is highlighted, and a faint ring while it waits for a chip: the board's mesh draws
/// the tiles.
/// </summary>
public static class SlotTemplate
{
    const string Glow = "Highlight";
    const float FadeSeconds = 0.15f;

    public static SceneObject Build()
    {
        var (glow, ring) = (Sprite.Load("fx/glow"), Sprite.Load("fx/ring"));
        return new SceneObject("Slot")
            .Containing(
                new SceneObject(Glow)
                    .With(new SpriteRenderer { Sprite = glow, SortingLayer = SortingLayers.SlotBack, Alpha = 0 })
                    .With(new SetSpriteColor(), out var tint)
                    .Scaled(1.5f * Match3Scene.CellSize / glow.WorldSize.X),
                new SceneObject("Waiting")
                    .With(new SpriteRenderer { Sprite = ring, SortingLayer = SortingLayers.SlotBack, Alpha = 0 }, out var waiting)
                    .Scaled(0.8f * Match3Scene.CellSize / ring.WorldSize.X))
            .With(new Slot { highlight = tint, waitingMark = waiting }, new BoxCollider())
            .Animated(
                new AnimationClip(Slot.HighlightClip, FadeSeconds).Fade(Glow, 0, 1),
                new AnimationClip(Slot.UnlightClip, FadeSeconds).Fade(Glow, 1, 0))
            .OnLayer(Layers.Match3);
    }
}
