namespace Porchlight.Story;

// What a passing notice leaves in sight on the stage: the skip button, and the faces and chests of those on it. At 16:9 a long
// one lay across the chests of both speakers; where the width of the screen leaves no room beside them it now goes lower.
public sealed partial class DialogueCanvas : IClearOfNotices
{
    /// <summary>How much of a pose's picture, from its top, holds the face and the chest.</summary>
    const float FaceAndChestShare = 0.6f;

    readonly List<Graphic> covering = [];

    public IEnumerable<Rect> AreasToKeepClear()
    {
        if (!Owner.ActiveInScene)
            yield break;
        if (skipButton.Owner.ActiveInScene)
            yield return skipButton.Owner.Rect.World;
        foreach (var position in positions)
        {
            if (position.character.activePose is { ActiveInScene: true } pose && CoveredArea.Of(pose, covering) is { } figure)
                yield return figure with { Y = figure.Top - figure.Height * FaceAndChestShare, Height = figure.Height * FaceAndChestShare };
        }
    }
}
