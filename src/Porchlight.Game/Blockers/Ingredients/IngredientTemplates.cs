/*
 * Builds the chips, holders and goals of both deliveries as templates, pairing each goal with the
 * picture of its chip. Chip gives both chips their sound and reward before the template is built.
 * The holders go by their type names, which their IsTagVisible looks up in a cell's settings, so
 * the two must stay in step.
 */
namespace Porchlight.Blockers;

/// <summary>The cake and its doily, the goldfish and its bowl, and their goals.</summary>
public static class IngredientTemplates
{
    const string Cake = "blockers/cake";
    const string Fish = "blockers/goldfish";
    const float ArrowDrop = -0.31f;
    const int OverBlocks = 5;

    /// <summary>
    /// Dips by 0.05 at 0.7 and is back at 0 at 1.4, the clip's full length, so the loop restarts
    /// without a jump.
    /// </summary>
    static AnimationClip Beckon => new AnimationClip(nameof(Beckon), 1.4f).MoveY("", (0, 0), (0.7f, -0.05f), (1.4f, 0)).Looping();

    public static SceneObject[] All() =>
    [
        Chip(IngredientChip.TemplateName, new IngredientChip(), Cake, "cake_served").Bursting(Bursts.Twinkle),
        ContentTemplate.Build(nameof(IngredientHolder), new IngredientHolder(), "blockers/doily").Containing(Arrow()),
        GoalTemplates.Build(nameof(IngredientsGoal), new IngredientsGoal { collectionEffect = Flights.Collection }, Cake),

        Chip(nameof(IngredientFishChip), new IngredientFishChip(), Fish, "fish_splash")
            .Bursting(Color.Hex(0xb2ecff), "blockers/soap-bubble"),
        ContentTemplate.Build(nameof(IngredientFishHolder), new IngredientFishHolder(), "blockers/fish-bowl"),
        GoalTemplates.Build(nameof(IngredientsFishGoal), new IngredientsFishGoal { collectionEffect = Flights.Collection }, Fish),
    ];

    static SceneObject Arrow() =>
        BlockerTemplate.Picture("Arrow", "blockers/exit-arrow", OverBlocks).At(0, ArrowDrop).With(new ClipPlayer { AutoPlay = Beckon });

    static SceneObject Chip(string name, DeliveredChip chip, string art, string sound)
    {
        (chip.destroy, chip.destroyValue) = (AudioClip.LoadTakes($"sounds/{sound}"), 1);
        return ContentTemplate.Build(name, chip, art);
    }
}
