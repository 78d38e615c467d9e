/*
 * Measures and arranges child objects one axis at a time, under rules that a subclass supplies.
 * ContentLength and Arrange both gather the members afresh and hand them to the subclass, which
 * calls Place to write each rectangle. Padding is dealt with here, so a subclass works with
 * lengths and offsets inside it.
 */
namespace Porchlight.Engine;

/// <summary>Places the active children of its object, in their order, from the top left.</summary>
public abstract class LayoutGroup : LayoutDriver, IHasContentSize
{
    /// <summary>
    /// Refilled by each gathering, so a list handed to a subclass holds only until the next one.
    /// </summary>
    readonly List<SceneObject> members = [];

    public Padding Padding { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;

    public float ContentLength(Axis axis) => Measure(GatherMembers(), axis) + Padding.Total.Along(axis);

    internal static bool IsMember(SceneObject child) => child.Active && child.EnabledElement() is not { IsIgnored: true };

    private protected sealed override void Arrange(Axis axis) =>
        Arrange(GatherMembers(), axis, (Owner.Rect.Size - Padding.Total).Along(axis));

    private protected abstract float Measure(List<SceneObject> children, Axis axis);

    private protected abstract void Arrange(List<SceneObject> children, Axis axis, float room);

    /// <summary>Puts a child at a distance from the left or top edge of the padded box.</summary>
    private protected void Place(SceneObject child, Axis axis, float offset, float length)
    {
        var rect = child.Rect;
        var size = rect.Size.With(axis, length);
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.SizeDelta = size;
        // Position is that of the pivot, and y falls from the top edge. With top padding 10,
        // offset 20, length 40 and pivot 0.5, y is -(10 + 20 + 20) = -50.
        rect.Position = rect.Position.With(axis, axis == Axis.Horizontal
            ? Padding.Left + offset + length * rect.Pivot.X
            : -(Padding.Top + offset + length * (1 - rect.Pivot.Y)));
    }

    private protected float AlignedOffset(Axis axis, float spare) => spare * Alignment.Lead().Along(axis);

    List<SceneObject> GatherMembers()
    {
        members.Clear();
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsMember(children[i]))
                members.Add(children[i]);
        }

        return members;
    }
}
