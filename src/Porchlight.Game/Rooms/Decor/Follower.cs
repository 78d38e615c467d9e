namespace Porchlight.Rooms;

/// <summary>Shows or hides its object along with something else in the room. The object has to start active.</summary>
public abstract class Follower : Component
{
    /// <summary>When off, the object shows exactly when it would otherwise be hidden.</summary>
    public bool normal = true;

    protected abstract float FadeSeconds { get; }

    ITintable? Look => Owner.Find<CanvasGroup>() ?? (ITintable?)Owner.Find<Image>();

    public void SetAlpha() => Look?.Color = Color.White;

    public void Recolor() => FloatAnimator.Fade(Look, 0, 1, FadeSeconds);
}
