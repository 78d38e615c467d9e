namespace Porchlight.Rooms;

/// <summary>
/// Shrinks a column of the hub's icons from its top corner, as far as it takes for its lowest icon and that icon's time to stay above
/// the bottom row where the row runs under it. With every event on, the row rose under the long German times of the left column,
/// and the shop's button covered the fourth icon's time.
/// </summary>
public sealed class ColumnAboveRow : Component
{
    const float Clearance = 10;

    // Smaller, an icon's time no longer reads; the column sends nothing elsewhere, so this is the most it gives way.
    const float SmallestScale = 0.6f;

    public SceneObject? row;

    readonly List<Graphic> pieces = [];

    // Layout comes after the late update, so this reads the places of the frame before; it settles in a frame or two.
    protected override void OnLateUpdate()
    {
        if (!row.Exists() || !row.ActiveInScene || CoveredArea.Of(Owner, pieces) is not { } column || column.Height <= 0)
            return;

        var scale = Owner.LocalScale.X;
        var top = HighestBeneath(column);
        var room = top is { } rowTop ? column.Top - rowTop - Clearance * Owner.Parent!.WorldScale.Y : float.MaxValue;
        var wanted = Math.Clamp(room / (column.Height / scale), SmallestScale, 1);
        if (MathF.Abs(wanted - scale) > 0.002f)
            Owner.LocalScale = new(wanted, wanted, 1);
    }

    // The top of the row's pieces that stand under the column, if any do.
    float? HighestBeneath(Rect column)
    {
        float? top = null;
        pieces.Clear();
        row!.CollectInChildren(pieces);
        foreach (var piece in pieces)
        {
            var area = piece.Owner.Rect.World;
            if (piece.Enabled && piece.Alpha > 0 && area.Right > column.X && area.X < column.Right)
                top = MathF.Max(top ?? area.Top, area.Top);
        }

        return top;
    }
}
