namespace Porchlight.Board;

/// <summary>A chip that can carry something for a goal to collect.</summary>
public interface IContainsAttachedElement
{
    bool activationStarted { get; set; }

    /// <summary>Seconds from the activation until the element shows.</summary>
    float AttachmentActivationDelay { get; set; }

    void ActivateAttached();

    bool CanActivate();

    bool SpawningAnimationFinished();
}
