/*
 * Shorthands over an object's position, name, parent and children. The position setters replace
 * one coordinate and write the whole vector back. The searches compare names exactly, case
 * included, apart from the "Containing" one and the clone fallback of the path walk. Paths are
 * built by climbing to the topmost parent and are followed downwards one child level per step.
 */
namespace Porchlight.Core;

/// <summary>Places objects along one axis, and searches and edits their trees.</summary>
public static class TransformExtensions
{
    public static void SetPositionX(this SceneObject target, float x) => target.Position = target.Position with { X = x };

    public static void SetPositionY(this SceneObject target, float y) => target.Position = target.Position with { Y = y };

    public static void SetPositionZ(this SceneObject target, float z) => target.Position = target.Position with { Z = z };

    /// <summary>
    /// The vector is passed by value, so the caller must use the result: (1, 2, 3) with x = 9
    /// returns (9, 2, 3) and leaves the argument alone.
    /// </summary>
    public static Vector3 SetPositionX(this Vector3 v3, float x) => v3 with { X = x };

    public static Vector3 SetPositionY(this Vector3 v3, float y) => v3 with { Y = y };

    public static Vector3 SetPositionZ(this Vector3 v3, float z) => v3 with { Z = z };

    public static float GetPositionX(this SceneObject target) => target.Position.X;

    public static float GetPositionY(this SceneObject target) => target.Position.Y;

    public static float GetPositionZ(this SceneObject target) => target.Position.Z;

    /// <summary>
    /// The path begins with the topmost object's own name, whereas GetChildByPath starts among the
    /// root's children, so drop that first name before passing the path to it.
    /// </summary>
    public static string GetPath(this SceneObject target) => target.NamesFromRoot("/");

    /// <param name="clearFromClone">Lets a clone named after a step stand in for it, and skips a step that matches nothing.</param>
    public static SceneObject? GetChildByPath(this SceneObject root, string path, bool clearFromClone = false)
    {
        var current = root;
        foreach (var step in path.Split('/', '\\'))
        {
            var child = current.Children.FirstOrDefault(child => child.Name == step);
            if (child is null && !clearFromClone)
                return null;
            // An exact name wins over a clone. For "Panel/Icon", a child "Panel(Clone)" can serve
            // as the first step; with no such child, "Icon" is sought directly under the root. If
            // no step matches, the result is the root itself, not null.
            current = child
                ?? current.Children.FirstOrDefault(child => child.Name.Contains(step) && child.Name.Contains("Clone"))
                ?? current;
        }

        return current;
    }

    public static SceneObject? FindChildRecursively(this SceneObject root, string name) =>
        root.Tree().FirstOrDefault(node => node.Name == name);

    public static SceneObject[] FindChildrenRecursively(this SceneObject root, string name) =>
        [.. root.Tree().Where(node => node.Name == name)];

    public static SceneObject[] FindChildrenContainingRecursively(this SceneObject root, string name) =>
        [.. root.Tree().Where(node => node.Name.Contains(name))];

    /// <summary>
    /// The search begins with the node itself, and gives null once it has passed the topmost
    /// parent.
    /// </summary>
    public static SceneObject? FindParentRecursively(this SceneObject node, string name) =>
        node.Name == name ? node : node.Parent?.FindParentRecursively(name);

    /// <summary>
    /// Counts direct children by their own switch, even under an inactive parent.
    /// </summary>
    public static int GetActiveChildCount(this SceneObject parent) => parent.Children.Count(child => child.Active);

    public static void DestroyAllChildren(this SceneObject? parent)
    {
        if (!parent.Exists())
            return;
        foreach (var child in parent.Children)
            child.DestroyIfNotNull();
    }

    internal static string NamesFromRoot(this SceneObject node, string separator) =>
        node.Parent is { } parent ? parent.NamesFromRoot(separator) + separator + node.Name : node.Name;
}
