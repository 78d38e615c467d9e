namespace Porchlight.Engine;

/// <summary>One thing about an object that tracks can drive, and how to reach it.</summary>
sealed class AnimatedProperty<TTarget, T>(Func<SceneObject, IEnumerable<TTarget>> targets, Action<TTarget, T> write) where TTarget : class
{
    public Func<SceneObject, IEnumerable<TTarget>> Targets => targets;
    public Action<TTarget, T> Write => write;

    /// <summary>A property that cannot be read has no rest value, and is neither blended nor put back.</summary>
    public Func<TTarget, T>? Read { get; init; }

    public Func<T, T, float, T>? Mix { get; init; }

    /// <summary>Combines the rest value with a track's value. Without it the track's value is written as it is.</summary>
    public Func<T, T, T>? FromRest { get; init; }

    /// <summary>Whether a value set by other code becomes the new rest value.</summary>
    public bool RestFollowsTarget { get; init; }
}
