namespace Porchlight.Engine;

/// <summary>Searches that pass over disabled components.</summary>
static class WidgetSearch
{
    public static T? FindEnabled<T>(this SceneObject node) where T : class
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].Enabled)
                return found;
        }

        return null;
    }

    public static Graphic? EnabledGraphic(this SceneObject node) => Enabled(node.Parts.Graphic, node);

    public static Mask? EnabledMask(this SceneObject node) => Enabled(node.Parts.Mask, node);

    public static CanvasGroup? EnabledGroup(this SceneObject node) => Enabled(node.Parts.Group, node);

    public static Shadow? EnabledShadow(this SceneObject node) => Enabled(node.Parts.Shadow, node);

    public static LayoutGroup? EnabledLayout(this SceneObject node) => Enabled(node.Parts.Layout, node);

    public static SizeFitter? EnabledFitter(this SceneObject node) => Enabled(node.Parts.Fitter, node);

    public static LayoutElement? EnabledElement(this SceneObject node) => Enabled(node.Parts.Element, node);

    /// <summary>The nearest object, from this one upwards, with an enabled component of a type.</summary>
    public static SceneObject? NearestWith<T>(this SceneObject? node) where T : class
    {
        while (node is not null && node.FindEnabled<T>() is null)
            node = node.Parent;
        return node;
    }

    // The first of a kind answers when it is enabled; otherwise a later one of that kind may.
    static T? Enabled<T>(T? first, SceneObject node) where T : Component =>
        first is null ? null : first.Enabled ? first : node.FindEnabled<T>();
}
