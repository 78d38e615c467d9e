namespace Porchlight.LiveOps;

/// <summary>
/// Marks the gap between the first place, which stays at the top, and a list scrolled down to the player's place, so that the
/// places do not seem to jump from 1 to 22.
/// </summary>
public sealed class RanksGapMark : Component
{
    public required ScrollView list;
    public required SceneObject mark;

    protected override void OnLateUpdate()
    {
        var hidden = FirstRow() is { } first && first.Rect.World.Top > list.Viewport.Rect.World.Top + 1;
        if (mark.Active != hidden)
            mark.Active = hidden;
    }

    SceneObject? FirstRow()
    {
        foreach (var row in list.Content.Children)
        {
            if (row.Active)
                return row;
        }

        return null;
    }
}
