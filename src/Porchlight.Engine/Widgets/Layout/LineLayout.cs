/*
 * Shares out the room of a row or column, and aligns or stretches the children across it. Arrange
 * subtracts the measured content, gaps included, from the room, and ArrangeAlong gives the rest to
 * flexing children or, if there are none, to the alignment. Measuring and placing both start from
 * WantedLength, because the spare room is right only if they agree.
 */
namespace Porchlight.Engine;

/// <summary>Lines children up. Each keeps its size unless it has a <see cref="LayoutElement"/> or a <see cref="SizeFitter"/>.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Gap { get; set; }

    /// <summary>Makes the children of a row as high as the row, and those of a column as wide as the column.</summary>
    public bool StretchesAcross { get; set; }

    private protected override float Measure(List<SceneObject> children, Axis axis)
    {
        var (sum, longest) = (0f, 0f);
        foreach (var child in children)
        {
            var length = WantedLength(child, axis);
            (sum, longest) = (sum + length, MathF.Max(longest, length));
        }

        return axis == direction ? sum + Gap * Math.Max(0, children.Count - 1) : longest;
    }

    private protected override void Arrange(List<SceneObject> children, Axis axis, float room)
    {
        if (axis == direction)
        {
            ArrangeAlong(children, room - Measure(children, axis));
            return;
        }

        foreach (var child in children)
        {
            var length = StretchesAcross ? room : WantedLength(child, axis);
            Place(child, axis, AlignedOffset(axis, room - length), length);
        }
    }

    static float FlexOf(SceneObject child) => child.EnabledElement()?.Flex ?? 0;

    void ArrangeAlong(List<SceneObject> children, float spare)
    {
        var totalFlex = 0f;
        foreach (var child in children)
            totalFlex += FlexOf(child);

        // With room 300, gap 10, one child of 100 and an otherwise unsized one with flex 1,
        // Measure gives 110 and the second child gets the spare 190. A negative spare shrinks
        // flexing children instead, down to zero.
        var roomPerFlex = totalFlex > 0 ? spare / totalFlex : 0;
        var offset = totalFlex > 0 ? 0 : AlignedOffset(direction, spare);
        foreach (var child in children)
        {
            var length = MathF.Max(0, WantedLength(child, direction) + roomPerFlex * FlexOf(child));
            Place(child, direction, offset, length);
            offset += length + Gap;
        }
    }

    float WantedLength(SceneObject child, Axis axis)
    {
        if (child.EnabledElement()?.Preferred(axis) is { } preferred)
            return preferred;
        if (child.EnabledFitter() is { } fitter && fitter.Fits(axis))
            return fitter.FittedLength(axis);
        // A flexing child counts as zero, since its current size is the share from the last layout
        // and would otherwise be taken as wanted.
        return axis == direction && FlexOf(child) > 0 ? 0 : child.Rect.Size.Along(axis);
    }
}
