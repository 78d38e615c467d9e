namespace Porchlight.Engine;

/// <summary>
/// Copies templates and living trees. A clone gets fresh private and read-only state, and copies of the public fields, the publicly
/// settable automatic properties and the <see cref="AuthoredAttribute"/> fields, with references inside the tree remapped.
/// </summary>
public static class Cloning
{
    /// <summary>Makes a living copy with the same name and local place. Its creation hooks have run when this returns.</summary>
    public static SceneObject Clone(this SceneObject source, SceneObject? parent = null) => source.Copy().Spawn(parent);

    public static SceneObject Clone(this SceneObject source, Vector3 worldPosition, SceneObject? parent = null)
    {
        var copy = source.Copy();
        copy.LocalPosition = parent?.ToLocal(worldPosition) ?? worldPosition;
        return copy.Spawn(parent);
    }

    /// <summary>Clones the component's whole object and answers the component's counterpart.</summary>
    public static T CloneOwner<T>(this T source, SceneObject? parent = null) where T : Component
    {
        var copy = TreeCopier.CopyOwner(source);
        copy.Owner.Spawn(parent);
        return copy;
    }

    /// <summary>Makes an inert copy, to be adjusted before it is spawned or to be built into another template.</summary>
    public static SceneObject Copy(this SceneObject source) => TreeCopier.CopyTree(source);
}
