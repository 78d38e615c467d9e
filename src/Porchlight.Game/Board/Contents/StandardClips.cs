/*
 * Defines one shared table of clips for contents, all of them moving the child named by
 * ContentTemplate.Icon. For picks from the table the clips whose names the content lists, and
 * ContentTemplate.Build puts them ahead of the template's own. Pulse makes the looping beat used
 * for flashing and hints, and Nudge adds a sideways move to it.
 */
namespace Porchlight.Board;

/// <summary>How a content moves unless its template says otherwise. The clips move the icon only: the root belongs to the fall.</summary>
public static class StandardClips
{
    const string Icon = ContentTemplate.Icon;
    /// <summary>
    /// Press ends at this scale, Pressed holds it and Unpress starts from it, so the icon does not
    /// jump between the three.
    /// </summary>
    const float PressedScale = 1.14f;
    const float HintCycle = 1.4f;
    const float HintReach = 0.11f;
    const float LandingDip = 0.05f;

    static readonly AnimationClip[] all =
    [
        new AnimationClip(ContentClip.Awake, 0.22f).Scale(Icon, 0.4f, 1, Ease.OutBack),
        new AnimationClip(ContentClip.Landing, 0.26f)
            .Squash(Icon, (0, 1, 1), (0.07f, 1.12f, 0.84f, Ease.OutQuad), (0.17f, 0.97f, 1.05f), (0.26f, 1, 1))
            .MoveY(Icon, (0, 0), (0.07f, -LandingDip, Ease.OutQuad), (0.17f, LandingDip / 2), (0.26f, 0)),
        Pulse(ContentClip.Flashing),
        Pulse(ContentClip.HintCenter),
        Nudge(ContentClip.HintTop, Side.Top),
        Nudge(ContentClip.HintBottom, Side.Bottom),
        Nudge(ContentClip.HintRight, Side.Right),
        Nudge(ContentClip.HintLeft, Side.Left),
        new AnimationClip(ContentClip.Destroying, 0.2f).Scale(Icon, (0, 1), (0.06f, 1.2f, Ease.OutQuad), (0.2f, 0, Ease.InQuad)),
        new AnimationClip(ContentClip.LayerDown, 0.28f)
            .Scale(Icon, (0, 1), (0.06f, 0.86f, Ease.OutQuad), (0.28f, 1, Ease.OutBack))
            .Turn(Icon, (0, 0), (0.06f, 6), (0.14f, -5), (0.21f, 2), (0.28f, 0)),
        new AnimationClip(ContentClip.Press, 0.1f).Scale(Icon, 1, PressedScale, Ease.OutBack),
        new AnimationClip(ContentClip.Pressed, 0.1f).Scale(Icon, PressedScale, PressedScale),
        new AnimationClip(ContentClip.Unpress, 0.1f).Scale(Icon, PressedScale, 1, Ease.OutQuad),
    ];

    /// <summary>The clips that a content asks for by name.</summary>
    public static IEnumerable<AnimationClip> For(ISlotContent content) => all.IntersectBy(content.GetAnimationNames(), clip => clip.Name);

    /// <summary>
    /// Two beats end at 0.88 of the 1.4 cycle, which leaves 0.52 at normal size before the loop
    /// starts again.
    /// </summary>
    static AnimationClip Pulse(string name) =>
        new AnimationClip(name, HintCycle).Scale(Icon, (0, 1), (0.22f, 1.13f), (0.44f, 1), (0.66f, 1.13f), (0.88f, 1)).Looping();

    static AnimationClip Nudge(string name, Side side)
    {
        // For Side.Right this gives x = 0.11 and y = 0. The move uses the same key times as the
        // pulse, so the icon is furthest out just when it is largest.
        var (x, y) = (side.X() * HintReach, side.Y() * HintReach);
        return Pulse(name).Move(Icon, (0, 0, 0), (0.22f, x, y), (0.44f, 0, 0), (0.66f, x, y), (0.88f, 0, 0));
    }
}
