using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>The presence test, ownership and the ways to end an object or a single component.</summary>
public static class Lifetime
{
    static readonly Queue<Entity> doomed = [];

    /// <summary>False for null and for a destroyed object or component, which <c>?.</c> and <c>is null</c> would miss.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) => thing is not (null or Entity { IsDestroyed: true });

    /// <summary>Ends a subscription or timer when its owner is destroyed.</summary>
    public static T AddTo<T>(this T possession, Entity owner) where T : IDisposable
    {
        owner.Own(possession);
        return possession;
    }

    /// <summary>Destroys an object, with whatever is below it then, at the end of this frame.</summary>
    public static void Destroy(this SceneObject target) => doomed.Enqueue(target);

    public static void DestroyAfter(this SceneObject target, float seconds) => Timers.After(seconds, target.Destroy).AddTo(target);

    public static void DestroyImmediately(this SceneObject target) => target.DestroyNow();

    /// <summary>Destroys one component at the end of this frame and leaves its object.</summary>
    public static void DestroyComponent(this Component target) => doomed.Enqueue(target);

    public static void DestroyComponentImmediately(this Component target) => target.DestroyNow();

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}
