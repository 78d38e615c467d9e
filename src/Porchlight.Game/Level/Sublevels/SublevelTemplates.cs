/*
 * Builds the templates for levels with sublevels: an object that carries the MultiLevel extension,
 * and an ingredient holder with its arrow inside.
 */
namespace Porchlight.Level;

/// <summary>The board templates of multi-level levels.</summary>
public static class SublevelTemplates
{
    const float ArrowDrop = -0.42f;
    const int ArrowOrder = 25;

    /// <summary>
    /// Begins and ends at 0, so the loop has no jump; the lowest point, -0.07, comes halfway.
    /// </summary>
    static AnimationClip Nudge => new AnimationClip(nameof(Nudge), 1.2f).MoveY("", (0, 0), (0.6f, -0.07f), (1.2f, 0)).Looping();

    public static SceneObject[] All() => [new SceneObject(nameof(MultiLevel)).With(new MultiLevel()), Holder()];

    static SceneObject Holder()
    {
        var picture = Sprite.Load("board/sublevel-arrow");
        var arrow = new SceneObject("Arrow").At(0, ArrowDrop).With(
            new SpriteRenderer { Sprite = picture, SortingLayer = SortingLayers.SlotFront, SortingOrder = ArrowOrder },
            new ClipPlayer { AutoPlay = Nudge });
        // The holder refers to the same arrow that is placed inside it, so ShowArrow switches the
        // one on the board.
        var holder = new MultilevelIngredientHolder { pointingArrow = arrow };
        return ContentTemplate.Build(nameof(MultilevelIngredientHolder), holder, sprite: null).Containing(arrow.OnLayer(Layers.Match3));
    }
}
