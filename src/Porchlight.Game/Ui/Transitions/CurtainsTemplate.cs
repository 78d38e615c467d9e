/*
 * Builds the curtain overlay and the animator that runs it. Closing plays first, reports its start
 * and its full cover, and rests in Closed until the open trigger leads to Opening, whose end
 * reports the finish. The clips find their targets by the names given to the pieces, so both must
 * be renamed together.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>Two velvet curtains under a pelmet. Each gathers towards its own edge of the screen.</summary>
public static class CurtainsTemplate
{
    const float Seconds = 0.55f;
    const float PelmetHeight = 220;
    const float Overlap = 14;

    public static SceneObject Build() => Cover("Curtains", Color.Clear)
        .Containing(Curtain("Left", edge: 0), Curtain("Right", edge: 1), Pelmet())
        .With(new CurtainsTransitionOverlayContent(), new Animator(new StateMachine("Closing")
            .State(Closing(), then: "Closed")
            .State(Opening())
            .On(CurtainsTransitionOverlayContent.OpenTrigger, from: "Closed", to: nameof(Opening))));

    /// <summary>
    /// An edge of 0 is the left half and 1 the right, where 1 - 2 * edge = -1 mirrors the cloth.
    /// The mirroring sits on the inner cloth because the clips overwrite the horizontal scale of
    /// the half.
    /// </summary>
    static SceneObject Curtain(string name, float edge) =>
        Box(name, Drape("Cloth", "overlays/curtain").Change(cloth => cloth.LocalScale = new(1 - 2 * edge, 1, 1))).Change(half =>
        {
            (half.Rect.AnchorMin, half.Rect.AnchorMax, half.Rect.Pivot) = (new(edge / 2, 0), new(0.5f + edge / 2, 1), new(edge, 1));
            // Widens each half by 14 on both sides, so they overlap by 28 in the middle and leave
            // no gap.
            half.Rect.SetOffsets(new(-Overlap, 0), new(Overlap, 0));
        });

    static SceneObject Pelmet() => Drape("Pelmet", "overlays/pelmet").Change(pelmet =>
    {
        pelmet.Rect.AnchorMin = new(0, 1);
        pelmet.Rect.SetOffsets(new(0, -PelmetHeight), default);
    }).Containing(Medallion(190, Picture("overlays/lantern", 84, 126).At(0, 4)).At(0, -10));

    static SceneObject Drape(string name, string sprite) => Box(name).With(new Image { Sprite = Sprite.Load(sprite) });

    static AnimationClip Closing() => Drawing(nameof(Closing), 0, 1, Ease.OutCubic)
        .MoveY("Pelmet", PelmetHeight, 0, Ease.OutCubic, end: Seconds / 2)
        .Event<CurtainsTransitionOverlayContent>(0, static curtains => curtains.OnStart())
        .AtEnd<CurtainsTransitionOverlayContent>(static curtains => curtains.OnFullVisible());

    /// <summary>
    /// The pelmet waits for the second half, 0.275 seconds in, mirroring Closing, where it drops
    /// during the first.
    /// </summary>
    static AnimationClip Opening() => Drawing(nameof(Opening), 1, 0, Ease.InOutCubic)
        .MoveY("Pelmet", 0, PelmetHeight, Ease.InCubic, start: Seconds / 2)
        .AtEnd<CurtainsTransitionOverlayContent>(static curtains => curtains.OnFinish());

    static AnimationClip Drawing(string name, float from, float to, Ease ease) => new AnimationClip(name, Seconds)
        .ScaleX("Left", from, to, ease)
        .ScaleX("Right", from, to, ease)
        .Event(0, static _ => Manager.Get<AudioManager>().PlaySound("sounds/curtains_01"));
}
