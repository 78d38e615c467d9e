namespace Porchlight.Board;

/// <summary>The generators. The usual one is unseen; the extended one shows a hopper, since it drops something else.</summary>
public static class GeneratorTemplates
{
    public static SceneObject[] All() =>
    [
        new SceneObject(SlotGenerator.TemplateName).With(new SlotGenerator()).OnLayer(Layers.Match3),
        new SceneObject(SlotGeneratorExtended.TemplateName).Containing(Hopper()).With(new SlotGeneratorExtended()).OnLayer(Layers.Match3),
    ];

    static SceneObject Hopper() => new SceneObject("Hopper")
        .With(new SpriteRenderer { Sprite = Sprite.Load("board/hopper"), SortingLayer = SortingLayers.SlotFront, SortingOrder = 21 })
        .At(0, Match3Scene.CellSize / 2);
}
