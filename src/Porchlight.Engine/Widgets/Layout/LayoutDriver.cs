namespace Porchlight.Engine;

/// <summary>A component that sets rectangles once a frame: all widths from the top of the tree down, and then all heights.</summary>
public abstract class LayoutDriver : Component
{
    static readonly List<LayoutDriver> running = [];

    /// <summary>Lays out a tree at once, for code that cannot wait for the end of the frame to read places and sizes.</summary>
    public static void Rebuild(SceneObject root)
    {
        ArrangeTree(root, Axis.Horizontal);
        ArrangeTree(root, Axis.Vertical);
    }

    internal static void RebuildAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].IsOutermost())
                Log.Guard(running[i].Owner, Rebuild);
        }
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);

    private protected abstract void Arrange(Axis axis);

    static void ArrangeTree(SceneObject node, Axis axis) => ArrangeTree(node, axis, node.Parent?.EnabledLayout() is not null);

    // A member of a layout group is sized by the group, not by its own fitter.
    static void ArrangeTree(SceneObject node, Axis axis, bool isInGroup)
    {
        if (!isInGroup || !LayoutGroup.IsMember(node))
            node.EnabledFitter()?.Arrange(axis);
        var group = node.EnabledLayout();
        group?.Arrange(axis);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                ArrangeTree(children[i], axis, group is not null);
        }
    }

    bool IsOutermost()
    {
        for (var above = Owner.Parent; above is not null; above = above.Parent)
        {
            if (above.FindEnabled<LayoutDriver>() is not null)
                return false;
        }

        return Owner.FindEnabled<LayoutDriver>() == this;
    }
}
