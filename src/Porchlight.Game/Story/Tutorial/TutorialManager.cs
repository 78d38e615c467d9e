namespace Porchlight.Story;

/// <summary>How far the player is through the tutorials.</summary>
public sealed class TutorialManager : Manager
{
    // TODO(Story): the tutorial steps and their save
    public override void Init() { }

    public bool IsFinished() => false;

    public void SetTutorialPassed(string type) { }

    public void Skip() { }

    public void Save() { }

    public void StepProgress() { }
}
