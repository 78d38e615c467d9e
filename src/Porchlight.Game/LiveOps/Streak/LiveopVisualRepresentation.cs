namespace Porchlight.LiveOps;

/// <summary>Base of a picture of an event's steps.</summary>
public abstract class LiveopVisualRepresentation : Component
{
    /// <summary>The reward action hears where on the screen a step's gift was clicked, and which step it was.</summary>
    public abstract void Init(int[] steps, int currentStep, Action<Vector2, int>? rewardAction, bool enableAditionalElements, bool fromWin);
}
