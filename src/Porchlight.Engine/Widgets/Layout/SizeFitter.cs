/*
 * Clamps the length of the content between MinSize and MaxSize, for Arrange to write to the
 * rectangle or for a LineLayout to use when it places the object itself.
 */
namespace Porchlight.Engine;

/// <summary>Sizes its object to the text, picture or layout on it.</summary>
public sealed class SizeFitter : LayoutDriver
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    internal float FittedLength(Axis axis)
    {
        var content = Owner.EnabledLayout() ?? Owner.FindEnabled<IHasContentSize>();
        var length = content?.ContentLength(axis) ?? Owner.Rect.Size.Along(axis);
        // The minimum is applied last, so it wins over a smaller maximum.
        return MathF.Max(MinSize.Along(axis), MathF.Min(length, MaxSize.Along(axis)));
    }

    private protected override void Arrange(Axis axis)
    {
        if (Fits(axis))
            Owner.Rect.Size = Owner.Rect.Size.With(axis, FittedLength(axis));
    }
}
