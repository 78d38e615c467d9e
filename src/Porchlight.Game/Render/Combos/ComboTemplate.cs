/*
 * Builds the combo overlay from one inactive banner and one animator state for each tier. A
 * trigger equal to a tier's name starts that state's clip, which switches on the banner of the
 * same name, moves it and asks ComboOverlayContent for the sound. The machine starts in Waiting,
 * where no banner shows.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Render;

/// <summary>The combo banner: a word for each tier, larger and with more confetti the higher it is.</summary>
public static class ComboTemplate
{
    const float Seconds = 1.4f;

    static readonly (TextAudioClip Tier, Phrase Word, Color Face, Tone Tone)[] Tiers =
    [
        (TextAudioClip.Nice, ("combo.nice", "Nice!"), Color.Hex(0xd6ff8f), Tone.Green),
        (TextAudioClip.Amazing, ("combo.amazing", "Amazing!"), Color.Hex(0xa6fff4), Tone.Teal),
        (TextAudioClip.Sensational, ("combo.sensational", "Sensational!"), Color.Hex(0xffd1f4), Tone.Violet),
        (TextAudioClip.Fantastic, ("combo.fantastic", "Fantastic!"), Palette.Gold, Tone.Red),
    ];

    public static SceneObject Build() => Box("Combo", Tiers.Select(tier => Banner(tier.Tier, tier.Word, tier.Face, tier.Tone))).With(
        new Animator(Tiers.Aggregate(new StateMachine("Waiting"), (machine, tier) => WithTier(machine, tier.Tier))),
        new ComboOverlayContent
        {
            niceEnterClip = AudioClip.Load("sounds/combo_enter_01"),
            niceClips = AudioClip.LoadTakes("sounds/combo_nice"),
            amazingClips = AudioClip.LoadTakes("sounds/combo_amazing"),
            sensationalClips = AudioClip.LoadTakes("sounds/combo_sensational"),
            fantasticClips = AudioClip.LoadTakes("sounds/combo_fantastic"),
        });

    static SceneObject Banner(TextAudioClip tier, Phrase word, Color face, Tone tone)
    {
        // Sizes follow the enum's value and not the place in Tiers: Nice is 0 and gets 1 star, a
        // confetti count of 16 and a sunburst of 520, while Fantastic is 3 and gets 4 stars, 58
        // and 850.
        var rank = (int)tier;
        return Box(tier.ToString(), 0, 0,
                Sunburst(520 + 110 * rank).Tinted(face with { A = 0.5f }),
                Glitter.Confetti(16 + 14 * rank, face, Palette.Gold, Color.White),
                Row(0, Enumerable.Range(0, rank + 1).Select(_ => Icon("icons/star", 84))).At(0, 104 + 6 * rank),
                Heading(word, 1300, 124 + 12 * rank, tone.Outline()).Tinted(face))
            .With(new CanvasGroup { BlocksRays = false }).At(0, 100).Inactive();
    }

    static StateMachine WithTier(StateMachine machine, TextAudioClip tier)
    {
        // The same string names the banner's object, the clip and the trigger, so it has to match
        // both the box made in Banner and the trigger in ComboElements.
        var name = tier.ToString();
        // The word pops in by 0.3 seconds and holds, then from 1.1 it swells and fades, reaching
        // zero just as the clip ends.
        var clip = new AnimationClip(name, Seconds)
            .Active(name, true)
            .Scale(name, (0, 0.2f), (0.3f, 1, Ease.OutBack), (1.1f, 1.05f), (Seconds, 1.2f))
            .Turn(name, (0, -12), (0.4f, 4, Ease.OutBack))
            .MoveY(name, (1, 0), (Seconds, 90, Ease.InQuad))
            .Fade(name, (0, 0), (0.1f, 1), (1.1f, 1), (Seconds, 0))
            .Event<ComboOverlayContent>(0.05f, banner => banner.PlayClip(tier));
        return machine.State(clip).On(name, to: name);
    }
}
