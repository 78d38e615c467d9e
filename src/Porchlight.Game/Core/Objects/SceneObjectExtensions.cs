using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

/// <summary>Tests and switches objects. "Active" is an object's own switch, whatever its parents say.</summary>
public static class SceneObjectExtensions
{
    public static bool IsActive([NotNullWhen(true)] this SceneObject? go) => go.Exists() && go.Active;

    public static bool IsNullOrInactive([NotNullWhen(false)] this SceneObject? go) => !go.IsActive();

    public static void ActivateAndParent(this SceneObject? go)
    {
        if (!go.Exists())
            return;
        go.Parent.ActivateAndParent();
        go.Active = true;
    }

    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component => go.Find<T>() ?? go.Add<T>();

    public static bool HasComponent<T>(this SceneObject go) where T : Component => go.Has<T>();

    public static bool HasRigidbody(this SceneObject go) => go.Has<RigidBody>();

    public static bool HasAnimation(this SceneObject go) => go.Has<ClipPlayer>();

    /// <summary>
    /// The layers that <paramref name="layer"/> (the object's own for -1) collides with, a bit for each. Colliders here are
    /// filtered by the mask of each query rather than by a table of layer pairs, so every layer meets every other.
    /// </summary>
    public static int GetCollisionMask(this SceneObject go, int layer = -1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)(layer == -1 ? go.Layer : layer), 31u, nameof(layer));
        return Camera.AllLayers;
    }

    public static void SetLayerRecursively(this SceneObject go, int layer) => go.OnLayer(layer);

    public static void SetCollisionRecursively(this SceneObject go, bool enabled) =>
        go.FindAllInChildren<BoxCollider>(includeInactive: true).ForEach(collider => collider.Enabled = enabled);

    public static SceneObject[] GetChildrenWithName(this SceneObject go, string name) =>
        [.. go.Children.Where(child => child.Name == name)];
}
