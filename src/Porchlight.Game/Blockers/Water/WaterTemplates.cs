/*
 * Builds the pond's surface, the wave and the water content, and wires them together in All. The
 * water keeps the animator that its two triggers drive, and the surface and wave as templates to
 * emit during play. The sinking clips and the wave all last Water.SinkSeconds, the time
 * WaterReaction waits before it kills the chips, so their lengths must stay tied to that constant.
 */
namespace Porchlight.Blockers;

/// <summary>The water, its mesh and its wave.</summary>
public static class WaterTemplates
{
    const string Icon = ContentTemplate.Icon;
    const string Calm = "Calm";
    const string Whirlpool = "Whirlpool";
    const string Ripple = "Ripple";
    /// <summary>
    /// The surface is drawn at 6, the whirl at 7 and the splash at 8.
    /// </summary>
    const int OverPond = 7;

    /// <summary>
    /// The sinking clip does not loop and has no follower, so the state holds until ResetTrigger.
    /// In its 0.6 seconds the whirlpool makes one and a half turns, swells to 1.1 at 0.2 and is
    /// back to nothing at the end.
    /// </summary>
    static readonly StateMachine states = new StateMachine(Calm)
        .State(new AnimationClip(Calm, 6).Turn(Icon, 0, 360).Active(Whirlpool, false).Looping())
        .State(new AnimationClip(Water.SinkClip, Water.SinkSeconds)
            .Active(Whirlpool, true)
            .Turn(Whirlpool, 0, 540)
            .Scale(Whirlpool, (0, 0), (0.2f, 1.1f), (0.45f, 1), (Water.SinkSeconds, 0)))
        .On(Water.HideTrigger, Calm, Water.SinkClip)
        .On(Water.ResetTrigger, Water.SinkClip, Calm);

    /// <summary>How any chip goes under.</summary>
    public static AnimationClip Drowning { get; } =
        new AnimationClip("Drowning", Water.SinkSeconds).Scale($"{Icon}?", 1, 0, Ease.InQuad).Turn($"{Icon}?", 0, 300, Ease.InQuad);

    public static SceneObject[] All()
    {
        var pond = BoardPieces.Surface("WaterRenderer", "blockers/pond", order: OverPond - 1);
        var (wave, animator) = (Wave(), new Animator(states));
        var water = new SceneObject(nameof(Water))
            .Containing(
                BlockerTemplate.Picture(Icon, "blockers/whirl", order: OverPond, SortingLayers.SlotBack),
                BlockerTemplate.Picture(Whirlpool, "blockers/splash", order: OverPond + 1, SortingLayers.SlotBack).Inactive())
            .With(animator, new Water { anim = animator, slotRenderer = pond, waveEffect = wave.Require<WaterEffect>() })
            .OnLayer(Layers.Match3);
        return [pond.Owner, wave, water];
    }

    static SceneObject Wave() => new SceneObject(nameof(WaterEffect))
        .Containing(BlockerTemplate.Picture(Ripple, "blockers/ripple", order: 0))
        .With(new WaterEffect { drop = AudioClip.LoadTakes("sounds/water_gulp") })
        .Animated(new AnimationClip(AnimationEffect.clipName, Water.SinkSeconds).Scale(Ripple, 0.4f, 1.4f, Ease.OutQuad).Fade(Ripple, 1, 0))
        .OnLayer(Layers.Match3);
}
