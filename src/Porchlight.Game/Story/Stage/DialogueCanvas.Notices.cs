namespace Porchlight.Story;

// What a passing notice leaves in sight on the stage: the skip button, and the whole figures of those on it. At 16:9 a long one
// lay across the chests of both speakers, and then across their waists; it now goes above them, beside the skip button.
public sealed partial class DialogueCanvas : IClearOfNotices
{
    readonly List<Graphic> covering = [];

    /// <summary>Whether the blurred picture of the room is fully up behind the stage, so that nothing beneath the stage is in sight.</summary>
    public bool HidesWhatIsBehind => Owner.ActiveInScene && backgroundObject is BlurBackground { image.Alpha: >= 1 };

    public IEnumerable<Rect> AreasToKeepClear()
    {
        if (!Owner.ActiveInScene)
            yield break;
        if (skipButton.Owner.ActiveInScene)
            yield return skipButton.Owner.Rect.World;
        foreach (var position in positions)
        {
            if (position.character.activePose is { ActiveInScene: true } pose && CoveredArea.Of(pose, covering) is { } figure)
                yield return figure;
        }
    }
}
