namespace Porchlight.Rules;

/// <summary>
/// Builds what the templates of all special chips have in common: a grand entrance, and a glint that tells them from the rest.
/// </summary>
public static class SpecialChipTemplate
{
    const string Icon = ContentTemplate.Icon;
    const string Halo = "Halo";
    const int SpawnValue = 3;
    const int DestroyValue = 5;

    static readonly AnimationClip entrance = new AnimationClip(ContentClip.Awake, 0.4f)
        .Scale(Icon, (0, 0.3f), (0.14f, 1.4f, Ease.OutQuad), (0.4f, 1, Ease.OutBack))
        .Scale($"{Icon}/{Halo}", (0, 0.6f), (0.14f, 1.3f, Ease.OutQuad), (0.4f, 1))
        .Active($"{Icon}/{Halo}", (0, true), (0.25f, false));

    static readonly AnimationClip glinting = new AnimationClip("Glint", 1.9f)
        .Scale("", (0, 0), (0.25f, 1), (0.6f, 0))
        .Turn("", 0, 90, end: 0.6f)
        .Looping();

    /// <param name="sound">The takes that play when the chip goes off, by their name in "sounds".</param>
    public static SceneObject Build(string name, IChip chip, string sprite, string? sound, IEffect blast, params AnimationClip[] clips)
    {
        chip.create = AudioClip.LoadTakes("sounds/special_created");
        chip.destroy = sound is null ? [] : AudioClip.LoadTakes($"sounds/{sound}");
        (chip.destroyingEffect, chip.spawnValue, chip.destroyValue) = (blast, SpawnValue, DestroyValue);
        return ContentTemplate.Build(name, chip, sprite, [entrance, .. clips]).Wearing(
            Picture(Halo, "fx/glow", order: -2).Change<SpriteRenderer>(halo => halo.Color = Sparks.Lamplight with { A = 0.7f }).Inactive(),
            Picture("Glint", "fx/spark", order: 3).With(new ClipPlayer { AutoPlay = glinting }).At(-0.14f, 0.16f).Scaled(0.55f));
    }

    /// <summary>Adds pictures that move with the chip's own.</summary>
    public static SceneObject Wearing(this SceneObject template, params IEnumerable<SceneObject> parts)
    {
        template.Child(Icon).Containing(parts).OnLayer(template.Layer);
        return template;
    }

    public static SceneObject Picture(string name, string? sprite, int order = 1) => new SceneObject(name).With(
        new SpriteRenderer
        {
            Sprite = sprite is null ? null : Sprite.Load(sprite),
            SortingLayer = SortingLayers.Chips,
            SortingOrder = order,
        });

    /// <summary>The plain chip of the colour that the special one is painted in.</summary>
    public static SceneObject ColorBadge(float scale) =>
        Picture("Badge", null, order: 2).With(SetSpriteColor.Swapping("chips/{0}")).Scaled(scale);
}
