/*
 * Measure answers the length the cells need along an axis, and Arrange places each child along
 * that axis. Both work from ColumnCount, which depends on the owner's width when Columns is 0, so
 * even the height follows from the width.
 */
namespace Porchlight.Engine;

/// <summary>Puts children into equal cells, row by row. A last row that is not full follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    const float RoundingSlack = 0.01f;

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    /// <summary>0 takes as many as fit the width.</summary>
    public int Columns { get; set; }

    Vector2 Pitch => CellSize + Gap;

    /// <summary>
    /// A last column needs no gap after it, so one gap is added: a width of 320 with cells of 100
    /// and gaps of 10 gives 330 / 110, or 3. The slack keeps a rounding error from making that 2.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Owner.Rect.Width - Padding.Total.X + Gap.X + RoundingSlack) / Pitch.X));

    private protected override float Measure(List<SceneObject> children, Axis axis) =>
        Span(axis, axis == Axis.Horizontal ? Math.Min(children.Count, ColumnCount) : (children.Count + ColumnCount - 1) / ColumnCount);

    private protected override void Arrange(List<SceneObject> children, Axis axis, float room)
    {
        var columns = ColumnCount;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (cell, used) = axis == Axis.Horizontal
                ? (column, Span(axis, Math.Min(columns, children.Count - row * columns)))
                : (row, Measure(children, axis));
            Place(children[i], axis, AlignedOffset(axis, room - used) + cell * Pitch.Along(axis), CellSize.Along(axis));
        }
    }

    float Span(Axis axis, int cells) => cells == 0 ? 0 : cells * Pitch.Along(axis) - Gap.Along(axis);
}
