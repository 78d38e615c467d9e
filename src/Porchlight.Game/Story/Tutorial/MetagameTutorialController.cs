namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Runs the hub's tutorials.</summary>
public sealed class MetagameTutorialController : MetagameController
{
    public void StepTutorial(Action? onFinish) => onFinish?.Invoke();

    public void StepTutorialAfterMatch3() { }

    public bool ShowButtonTutorial() => false;
}
