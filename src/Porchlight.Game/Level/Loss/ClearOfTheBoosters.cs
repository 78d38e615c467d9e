using Porchlight.States;

namespace Porchlight.Level;

/// <summary>
/// Keeps a figure that stands beside a popup over the level off the boosters' column and its counts, which are where the figure
/// stands at every shape. It steps past the column where the screen has room for it, as at 21:9, and stays away where it has none.
/// </summary>
public sealed class ClearOfTheBoosters : Component
{
    const float Gap = 16;

    public required Image figure;

    readonly List<Graphic> pieces = [];
    float shift;

    protected override void OnLateUpdate()
    {
        Owner.Rect.Position -= new Vector2(shift, 0);
        shift = 0;
        figure.Enabled = true;
        if (World.Find<MinigameConnector>() is not { IsRunning: true } level || Column(level) is not { } column)
            return;

        var standing = Canvas.ScreenRectOf(Owner);
        if (!standing.Overlaps(column) || standing.Width <= 0)
            return;

        var beyond = column.Max.X + Gap - standing.Min.X;
        if (standing.Max.X + beyond > Screen.Width)
        {
            figure.Enabled = false;
            return;
        }

        shift = beyond * Owner.Rect.Size.X / standing.Width;
        Owner.Rect.Position += new Vector2(shift, 0);
    }

    // What the boosters, their badges and their counts cover, in screen pixels.
    Rect? Column(MinigameConnector level)
    {
        Rect? covered = null;
        foreach (var tree in (ReadOnlySpan<SceneObject>)[level.boosterView, level.boosterCounters, level.boosterTextView])
        {
            pieces.Clear();
            tree.CollectInChildren(pieces);
            foreach (var piece in pieces)
            {
                if (!piece.Enabled || !piece.Owner.ActiveInScene || piece.Alpha <= 0)
                    continue;
                var area = Canvas.ScreenRectOf(piece.Owner);
                covered = covered is { } sofar ? Rect.Between(Vector2.Min(sofar.Min, area.Min), Vector2.Max(sofar.Max, area.Max)) : area;
            }
        }

        return covered;
    }
}
