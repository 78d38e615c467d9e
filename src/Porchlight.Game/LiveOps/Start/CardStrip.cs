/*
 * Build lays three numbered cards side by side over a dark, tappable backdrop, and Entrance makes
 * the clip that deals them. The clip and the two lookups reach the cards through the names that
 * Step gives them, so these must change together.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The look of the events' tutorials: three pictures with a sentence each, dealt in turn over the whole screen.</summary>
public static class CardStrip
{
    const int CardCount = 3;
    const float Spacing = 560;
    const float DealSeconds = 0.35f;

    /// <summary>The cards' sentences share one size, so that a long one does not stand out smaller than the others.</summary>
    public static SceneObject Build(string name, out Button tap, params (string Picture, Phrase Text)[] cards)
    {
        // Made into a list because it is read twice below; a lazy query would build a second set
        // of cards, and the size group would then hold labels that are not on screen.
        var steps = cards.Select((card, index) => Step(index, card.Picture, card.Text)).ToList();
        return Box(name,
                TapArea("Tap").Tinted(Palette.Shadow with { A = 0.92f }).Out(out tap),
                Ribbon(("event.tutorial.title", "How it works"), 900).At(0, 390),
                Heading(("minigame.win.continue", "Click to continue"), 900, 44).At(0, -420).Playing(Motions.Pulse))
            .Containing(steps)
            .With(new CanvasGroup(), new TextSizeGroup { Labels = [.. steps.Select(step => step.Child("Paragraph").Require<Label>())] });
    }

    public static AnimationClip Entrance(string name)
    {
        // Four spans of 0.35 s make 1.4 s: the cards grow one after another until 1.05 s, and the
        // last span is left still.
        var clip = new AnimationClip(name, (CardCount + 1) * DealSeconds).Fade("", 0, 1, end: DealSeconds / 2);
        for (var index = 0; index < CardCount; index++)
            clip.Scale($"Step{index}", 0, 1, Ease.OutBack, start: index * DealSeconds, end: (index + 1) * DealSeconds);
        return clip;
    }

    public static Image PictureOf(SceneObject strip, int card) => strip.Child($"Step{card}/Icon").Require<Image>();

    public static Label TextOf(SceneObject strip, int card) => strip.Child($"Step{card}/Paragraph").Require<Label>();

    /// <summary>
    /// The middle card, index 1, sits at the centre, with the others 560 to either side. The glow
    /// has its own name, so the path to the icon finds the picture.
    /// </summary>
    static SceneObject Step(int index, string picture, Phrase text) =>
        Surface("ui/panel", 510, 620,
                Icon("fx/glow", 380).Named("Glow").Tinted(Palette.Gold).At(0, 100),
                Icon(picture, 290).At(0, 100),
                Paragraph(text, 440, 210, 38).At(0, -155),
                Badge($"{index + 1}", Tone.Teal, 84, 80).Pinned(Alignment.TopLeft, 26, -26))
            .Named($"Step{index}").At((index - 1) * Spacing, -30);
}
