namespace Porchlight.Engine;

/// <summary>Searches that pass over disabled components.</summary>
static class WidgetSearch
{
    public static T? FindEnabled<T>(this SceneObject node) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].Enabled)
                return found;
        }

        return null;
    }

    /// <summary>The nearest object, from this one upwards, with an enabled component of a type.</summary>
    public static SceneObject? NearestWith<T>(this SceneObject? node) where T : class
    {
        while (node is not null && node.FindEnabled<T>() is null)
            node = node.Parent;
        return node;
    }
}
