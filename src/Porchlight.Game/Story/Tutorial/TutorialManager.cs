namespace Porchlight.Story;

/// <summary>How far the player is through the tutorials.</summary>
public sealed class TutorialManager : Manager
{
    bool isSkipped;

    // TODO(Story): the tutorial steps and their save
    public override void Init() { }

    public bool IsFinished() => isSkipped;

    public TutorialEnum GetStep() => isSkipped ? TutorialEnum.Finish : TutorialEnum.AnimateEnter;

    public void SetTutorialPassed(string type) { }

    public void Skip() => isSkipped = true;

    public void Save() { }

    public void StepProgress() { }
}
