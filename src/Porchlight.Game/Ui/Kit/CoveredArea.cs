namespace Porchlight.Ui;

/// <summary>What a tree of widgets covers on screen: every picture and text that shows or stops the pointer, ribbons and times included.</summary>
public static class CoveredArea
{
    /// <summary>In world units; null when nothing of it is on screen. The list is the caller's, kept to spare a new one each frame.</summary>
    public static Rect? Of(SceneObject tree, List<Graphic> scratch)
    {
        scratch.Clear();
        tree.CollectInChildren(scratch);
        Rect? covered = null;
        foreach (var piece in scratch)
        {
            if (!piece.Enabled || (piece.Alpha <= 0 && !piece.IsRayTarget))
                continue;
            var area = piece.Owner.Rect.World;
            covered = covered is { } sofar ? Rect.Between(Vector2.Min(sofar.Min, area.Min), Vector2.Max(sofar.Max, area.Max)) : area;
        }

        return covered;
    }
}
