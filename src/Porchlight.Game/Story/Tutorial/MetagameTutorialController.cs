namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Runs the hub's tutorials.</summary>
public sealed class MetagameTutorialController : MetagameController
{
    public void StepTutorial(Action? onFinish) => roomGameplay.metagameDialoguesController.ShowIntroDialogue(onFinish);

    public void StepTutorialAfterMatch3() { }

    public void TutorialMinigameButton() { }

    public bool ShowButtonTutorial() => false;
}
