using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Core;

/// <summary>Marks a method that the events of clips call by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnimationFunction : Attribute;

/// <summary>Lets the event of a clip end its object.</summary>
public sealed class AnimationUtils : Component
{
    [AnimationFunction]
    public void Disable() => Owner.Destroy();

    [AnimationFunction]
    public void DisableParent() => Owner.Parent.DestroyIfNotNull();

    /// <summary>Takes a sound key from a clip's event. Clips here play their sounds through their own cues, so a key plays nothing.</summary>
    [AnimationFunction]
    [SuppressMessage("Style", "IDE0060", Justification = "Clips still name the key, which their own cues have replaced.")]
    public void PlaySound(string key) { }
}
