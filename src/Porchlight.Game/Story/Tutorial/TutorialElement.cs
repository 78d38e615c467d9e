namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>A piece of the hub that appears once the tutorial has come far enough.</summary>
public sealed class TutorialElement : Component
{
    public bool forceDisable;
}
