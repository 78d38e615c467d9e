namespace Porchlight.Story;

/// <summary>Base of the parts of the room screen that unlock with the player's progress.</summary>
public class UnlockableElement : Component
{
    public virtual void Refresh(int currentLevel) { }
}
