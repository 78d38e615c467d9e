namespace Porchlight.Core;

/// <summary>Lets the event of a clip end its object.</summary>
public sealed class AnimationUtils : Component
{
    public void Disable() => Owner.Destroy();

    public void DisableParent() => Owner.Parent.DestroyIfNotNull();
}
