namespace Porchlight.Blockers;

/// <summary>Fills the <see cref="GraphicVersionManager"/>. Level files store positions in these lists, so add only at their ends.</summary>
public static class GraphicVersions
{
    public static GraphicVersionManager Build() => new()
    {
        // Simple blocks.
        sandwichVersions = StackTemplates.Versions(),
        lockBlockVersions = [Sprite.Load("blockers/padlock")],
        lightbulbVersion = [SmallBlockerTemplates.BulbPictures],

        // Stones and generators.
        stoneChipVersions = [Sprite.Load("blockers/stone-1"), Sprite.Load("blockers/stone-2")],
        stoneChipEffectVersions = StoneTemplates.Rubble,
        origami = [Sprite.Load("blockers/origami-1"), Sprite.Load("blockers/origami-2"), Sprite.Load("blockers/origami-3")],
        generatorVersion = [Sprite.Load("blockers/kettle-1"), Sprite.Load("blockers/kettle-2"), Sprite.Load("blockers/kettle-3")],

        // Ingredients.
        ingredientVersions = [Sprite.Load("blockers/cake")],

        // Shelves.
        shelfVersion = ShelfTemplates.Versions(),
    };
}
