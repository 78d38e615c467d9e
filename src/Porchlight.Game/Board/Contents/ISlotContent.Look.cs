/*
 * Covers how a content looks: its graphic set, colour, layer picture and the animations it plays.
 * A spawned content is dressed through SetupSlotContent, which passes on version, layer and colour
 * in turn, while Repaint and Relayer also serve callers that hold any content or null.
 * GetAnimationNames decides which standard clips the template receives, and the press, flash and
 * hint methods later play clips by those names on the animator.
 */
namespace Porchlight.Board;

public abstract partial class ISlotContent
{
    /// <summary>The graphic set that the level chose.</summary>
    public int sprite;

    /// <summary>The graphic set that a spawner forced, or -1.</summary>
    public int graphicSetOverride = -1;

    /// <summary>
    /// The setter changes only the level's choice, so with an override of 2, setting 5 still reads
    /// back 2 until the override returns to -1.
    /// </summary>
    public virtual int graphicSet { get => graphicSetOverride == -1 ? sprite : graphicSetOverride; set => sprite = value; }

    public static void Repaint(ISlotContent? content, ItemColor color)
    {
        if (content is not (IColored or ICustomColored))
            return;

        // A content may have just one of the two colour capabilities, so each is set only where
        // present.
        content.colored?.color = color;
        content.customColored?.color = color;
        foreach (var part in content.Owner.FindAllInChildren<SetSpriteColor>(includeInactive: true))
            part.SetColor(color, changeAlpha: false);
    }

    /// <summary>
    /// Unlike SetupSlotContent, this changes the content's real layer count, and so how many hits
    /// it takes, along with the picture.
    /// </summary>
    public static void Relayer(ISlotContent? content, int layer)
    {
        if (content is not ILayered target)
            return;

        target.layer = layer;
        foreach (var part in content.Owner.FindAllInChildren<SetSpriteLayer>(includeInactive: true))
            part.SetLayer(layer);
    }

    /// <summary>Dresses a spawned content. The layer is only shown: the content keeps its own count.</summary>
    public void SetupSlotContent(int graphicVersion, int layer, string? colorName)
    {
        (this as IGraphicVersion)?.LateChangeGraphicVersion(graphicVersion);
        layered?.OnChangeLayer(layer);
        Repaint(this, colorName.ToEnum<ItemColor>());
    }

    public virtual void ChangeGraphicVersion() { }

    /// <summary>
    /// StandardClips.For picks its clips by this list, so a name left out gets no standard clip.
    /// </summary>
    public virtual IEnumerable<string> GetAnimationNames()
    {
        List<string> names = [ContentClip.Awake];
        if (this is IChip)
            names.Add(ContentClip.Landing);
        names.AddRange(ContentClip.Flashing, ContentClip.HintCenter);
        names.AddRange(ContentClip.HintTop, ContentClip.HintBottom, ContentClip.HintRight, ContentClip.HintLeft);
        if (this is IDestroyable)
            names.Add(ContentClip.Destroying);
        if (this is IDestroyable and ILayered)
            names.Add(ContentClip.LayerDown);
        // True for the six colours and for Unknown; a Universal, Uncolored or Dust content gets no
        // press clips.
        if (colored?.color.IsColored() ?? false)
            names.AddRange(ContentClip.Unpress, ContentClip.Press, ContentClip.Pressed);
        return names;
    }

    public virtual void OnPress() => PlayUnlessHinting(ContentClip.Press);

    public virtual void OnUnpress() => PlayUnlessHinting(ContentClip.Unpress);

    public void Flashing() => PlayAnimation(ContentClip.HintCenter);

    public void PlayAnimation(string clipName)
    {
        animator?.Play(clipName);
        // Removing before adding keeps a single subscription however often an animation is played
        // before the next swap.
        Project.onSwapSuccess.Remove(StopFlashing);
        Project.onSwapSuccess.Add(StopFlashing);
    }

    public void StopFlashing()
    {
        if (animator.Exists())
            animator.Complete(ContentClip.Flashing);
        Project.onSwapSuccess.Remove(StopFlashing);
    }

    void PlayUnlessHinting(string clipName)
    {
        // A running hint wins over press and unpress, so touching a hinted chip does not cut its
        // hint short.
        if (animator.Exists() && !ContentClip.IsHint(animator.current_clip))
            animator.Play(clipName);
    }
}
