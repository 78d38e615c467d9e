/*
 * Builds the templates of the two chips that only match, both through Build, which sets their
 * sound, value, icon and burst. They differ in the component and in the badge laid over the icon.
 */
namespace Porchlight.Rules;

/// <summary>The chips that come in six colours and do nothing but match.</summary>
public static class PlainChipTemplates
{
    const string Attached = "FlowerFlake";
    const string Appear = "Appear";

    /// <summary>
    /// SimpleChip takes the petal as fully shown once this machine reaches the idle state, so the
    /// state that follows Appear must keep that name.
    /// </summary>
    static readonly StateMachine attachedStates = new StateMachine(Appear)
        .State(
            new AnimationClip(Appear, 0.35f).Scale("", 0, 1, Ease.OutBack).Turn("", -120, 0, Ease.OutQuad),
            then: SimpleChip.AttachedIdleState);

    public static SceneObject[] All() => [Plain(), Special()];

    static SceneObject Plain()
    {
        // Inactive until SimpleChip.ShowAttached switches it on.
        var petal = Badge(Attached, "chips/petal").With(new Animator(attachedStates), out var animator).Inactive();
        return Build(ChipNames.Plain, new SimpleChip { attachedObject = petal, attachedObjectsAnimator = animator }, petal);
    }

    static SceneObject Special() => Build(ChipNames.Special, new SpecialChip(), Badge("Glint", "fx/spark").Scaled(0.6f));

    static SceneObject Badge(string name, string sprite) => new SceneObject(name)
        .With(new SpriteRenderer { Sprite = Sprite.Load(sprite), SortingLayer = SortingLayers.Chips, SortingOrder = 1 })
        .At(0.15f, 0.15f)
        .OnLayer(Layers.Match3);

    static SceneObject Build(string name, ColoredChip chip, SceneObject badge)
    {
        chip.destroy = AudioClip.LoadTakes("sounds/match");
        chip.destroyValue = 1;
        var template = ContentTemplate.Build(name, chip, "chips/red").ColoredIcon("chips/{0}").Bursting(Bursts.Chip);
        // The badge goes under the icon, so it follows whatever moves or scales the icon.
        template.Child(ContentTemplate.Icon).Containing(badge);
        return template;
    }
}
