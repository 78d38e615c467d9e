/*
 * Assembles the blind from separate pictures and hands the moving ones to BlindCloth, so the parts
 * are made before the component that drives them.
 */
namespace Porchlight.Blockers;

/// <summary>The roller blind and its goal.</summary>
public static class BlindTemplates
{
    /// <summary>Over any block that the blind covers.</summary>
    const int Order = 20;

    public static SceneObject[] All() =>
    [
        Blind(),
        GoalTemplates.Build(nameof(WindowBlindGoal), new WindowBlindGoal { collectionEffect = Flights.Collection }, "blockers/blind"),
    ];

    static SceneObject Blind()
    {
        var badge = SetSpriteColor.Swapping("chips/{0}");
        // The origin is the top edge of the blind's own cell. A blind of 3 cells therefore ends
        // 2.5 cells below that cell's centre, at the bottom edge of the third. The badge belongs
        // to the bar and travels with the hem.
        var hanging = new SceneObject("Cloth").At(0, Match3Scene.CellSize / 2).Containing(
            Part("Body", "blind-neutral", 0).Out<SpriteRenderer>(out var body),
            Part("Bar", "blind-bar", 1).Out(out var bar)
                .Containing(BlockerTemplate.Picture("Badge", "chips/red", Order + 4).With(badge).Scaled(0.36f).At(0, 0.08f)),
            Part("Line", "blind-line", 2).At(0.28f, -0.08f).Out(out var line),
            Part("Roller", "blind-roller", 3).At(0, -0.06f));
        // Tiling repeats the pattern as the cloth grows, where a plain sprite would stretch.
        body.DrawMode = SpriteDrawMode.Tiled;
        var cloth = new BlindCloth
        {
            colorToTextureConverter = new(),
            blindsBodyPattern = body,
            badge = badge,
            blindLine = line,
            bottomBar = bar,
        };
        return BlockerTemplate.Build(new WindowBlind { cloth = cloth }, picture: null, "blind")
            .Containing(hanging.With(cloth).OnLayer(Layers.Match3))
            .Bursting(Color.Hex(0xfbe7c4));
    }

    static SceneObject Part(string name, string art, int order) => BlockerTemplate.Picture(name, $"blockers/{art}", Order + order);
}
