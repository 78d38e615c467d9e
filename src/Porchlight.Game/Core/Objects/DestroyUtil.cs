namespace Porchlight.Core;

/// <summary>Destroys objects that may be gone already.</summary>
public static class DestroyUtil
{
    public static void DestroyIfNotNull(this SceneObject? go)
    {
        if (go.Exists())
            go.Destroy();
    }

    /// <summary>Destroys the component's whole object.</summary>
    public static void DestroyIfNotNull(this Component? go)
    {
        if (go.Exists())
            go.Owner.Destroy();
    }

    public static void DestroyWithDelay(this SceneObject? go, float delay) => Timers.After(delay, () => go.DestroyIfNotNull());
}
