/*
 * Builds the templates for the walker and everything it deals with. Cat puts one Animator on the
 * figure and hands the same one to the WalkingObject, whose flag and trigger then drive the states
 * made in Gaits. Wool serves both kinds of movement chip, which differ only in how generators drop
 * them.
 */
namespace Porchlight.Blockers;

/// <summary>The cat, her carpet, her basket with its goal, and the wool that lures her on.</summary>
public static class WalkingTemplates
{
    const string Sitting = nameof(Sitting);
    const string Walking = nameof(Walking);
    const int OverBasket = 2;

    public static SceneObject[] All() =>
    [
        Cat(),
        ContentTemplate.Build(nameof(WalkingObjectPath), new WalkingObjectPath(), "blockers/carpet"),
        .. Basket().Bursting(Bursts.Twinkle).WithGoal("blockers/cat-basket"),
        Wool(new WalkingObjectMovementChipCond()),
        Wool(new WalkingObjectMovementChipProb()),
    ];

    static SceneObject Cat()
    {
        var figure = BlockerTemplate.Picture("Cat", "blockers/cat", OverBasket).With(new Animator(Gaits()), out var gaits);
        var cat = new WalkingObject
        {
            animationController = gaits,
            moving = AudioClip.LoadTakes("sounds/cat_step"),
            hit = AudioClip.LoadTakes("sounds/cat_mew"),
        };
        // The template has no sprite of its own; the animated figure goes under the icon child, so
        // the clips move the figure while the walker's tween moves the whole object.
        var template = ContentTemplate.Build(nameof(WalkingObject), cat, sprite: null);
        template.Child(ContentTemplate.Icon).Containing(figure);
        return template;
    }

    static StateMachine Gaits()
    {
        var sitting = new AnimationClip(Sitting, 2.4f).Squash("", (0, 1, 1), (1.2f, 0.985f, 1.03f), (2.4f, 1, 1)).Looping();
        // Lasts 0.25 seconds, as long as WalkingObject.StepSeconds, so one cell takes one hop: up
        // 0.12 by the middle and down again at the end. Change both together.
        var walking = new AnimationClip(Walking, 0.25f)
            .MoveY("", (0, 0), (0.12f, 0.12f, Ease.OutQuad), (0.25f, 0, Ease.InQuad))
            .Turn("", (0, 0), (0.07f, 7), (0.18f, -7), (0.25f, 0))
            .Looping();
        // The clip is named after the trigger, so one constant names both the state and what
        // starts it. It ends in Sitting by itself and needs no reset.
        var refusing = new AnimationClip(WalkingObject.BlockedTrigger, 0.5f)
            .Turn("", (0, 0), (0.1f, 12), (0.22f, -12), (0.36f, 8), (0.5f, 0));
        return new StateMachine(Sitting)
            .State(sitting, fromRest: true)
            .State(walking, fromRest: true)
            .State(refusing, then: Sitting, fromRest: true)
            .On(WalkingObject.BlockedTrigger)
            .When(WalkingObject.MovingFlag, true, from: Sitting, to: Walking)
            .When(WalkingObject.MovingFlag, false, from: Walking, to: Sitting);
    }

    static SceneObject Basket()
    {
        var basket = new WalkingObjectTarget { destroy = AudioClip.LoadTakes("sounds/cat_home"), destroyValue = 1 };
        return ContentTemplate.Build(nameof(WalkingObjectTarget), basket, "blockers/cat-basket");
    }

    /// <summary>
    /// The chip's type name becomes the template's name, which keeps the two kinds apart although
    /// they share sounds and pictures.
    /// </summary>
    static SceneObject Wool(WalkingObjectMovementChip chip)
    {
        (chip.destroy, chip.destroyValue) = (AudioClip.LoadTakes("sounds/wool_pop"), 1);
        return ContentTemplate.Build(chip.TypeName, chip, "blockers/wool-red").ColoredIcon("blockers/wool-{0}").Bursting(Bursts.Chip);
    }
}
