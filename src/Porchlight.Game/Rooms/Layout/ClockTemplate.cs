/*
 * Build places a clock's parts around its axle: the clock's own object has no size, so its
 * children's places are offsets from there. ClockSim receives the two hands, while the Animator
 * plays the bird's call from a state machine that the clocks share.
 */
namespace Porchlight.Rooms;

/// <summary>Builds the hands and the cuckoo of a room file's clock.</summary>
static class ClockTemplate
{
    /// <summary>
    /// The clips address the bird by this name, so Build has to give it to the bird's object.
    /// </summary>
    const string Bird = "Cuckoo";

    /// <summary>
    /// A call grows the bird to full size by 0.18 s, holds it until 0.38 s, shrinks it to nothing
    /// by 0.55 s and returns to Hidden.
    /// </summary>
    static readonly StateMachine machine = new StateMachine("Hidden")
        .State(new AnimationClip("Hidden", 0).Active($"{Bird}?", false))
        .State(new AnimationClip("Call", 0.55f).Active($"{Bird}?", true)
            .Scale($"{Bird}?", (0, 0), (0.18f, 1, Ease.OutBack), (0.38f, 1), (0.55f, 0)), then: "Hidden")
        .On(ClockSim.CuckooTrigger, to: "Call");

    public static SceneObject Build(Bundle files, RoomLayer layer)
    {
        var axle = RoomStage.Point(layer.At, layer.Id);
        var hour = Centered(files.Require<Sprite>($"{layer.Id}-hour"), default);
        var minutes = Centered(files.Require<Sprite>($"{layer.Id}-minute"), default);

        // Angles run counter-clockwise, so the hands turn in a mirror.
        var dial = Kit.Box("Dial", hour, minutes).Change(mirror => mirror.LocalScale = new(-1, 1, 1));
        var clock = RoomStage.Box(layer.Id, new(axle, Vector2.Zero)).Containing(dial);
        if (files.LoadAsset<Sprite>($"{layer.Id}-cuckoo") is { } bird)
            clock.Containing(Centered(bird, RoomStage.Point(layer.Cuckoo ?? layer.At, layer.Id) - axle).Named(Bird).Inactive());
        return clock.With(new ClockSim { hour = hour, minutes = minutes }, new Animator(machine));
    }

    static SceneObject Centered(Sprite sprite, Vector2 middle) => RoomStage.Picture(sprite, Rect.Around(middle, sprite.Size));
}
