namespace Porchlight.Rules;

/// <summary>Something that the player could do: a swap of two cells, or a tap when both are the same.</summary>
public struct Move(Int2 from, Int2 to, Solution solution, MetaInformation metaInfo = MetaInformation.None)
{
    public static readonly IReadOnlySet<MetaInformation> shouldShowHighlight = new HashSet<MetaInformation>
    {
        MetaInformation.Lightingbomb,
        MetaInformation.CrossBomb,
        MetaInformation.GrayBomb,
        MetaInformation.Firecracker,
        MetaInformation.HVBomb,
    };

    public Int2 from = from;
    public Int2 to = to;
    public Solution solution = solution;
    public MetaInformation metaInfo = metaInfo;

    public static Side GetDirection(Int2 to, Int2 from)
    {
        if (from.x == to.x)
            return from.y < to.y ? Side.Top : Side.Bottom;
        return from.x < to.x ? Side.Right : Side.Left;
    }

    public static string GetAnimationNameFromSide(Side side) => side switch
    {
        Side.Right => ContentClip.HintRight,
        Side.Top => ContentClip.HintTop,
        Side.Left => ContentClip.HintLeft,
        Side.Bottom => ContentClip.HintBottom,
        _ => "Center",
    };

    public static string GetMoveAnimation(Int2 to, Int2 from) => GetAnimationNameFromSide(GetDirection(to, from));

    /// <summary>Turns the move round if need be, so that it starts at the chip which travels into the match.</summary>
    public void SetRealFromAndTo()
    {
        var target = to;
        if (solution.contents.Exists(content => content.slot?.position == target))
            (from, to) = (to, from);
    }

    public readonly bool ShouldHighlightHint() => shouldShowHighlight.Contains(metaInfo);
}
