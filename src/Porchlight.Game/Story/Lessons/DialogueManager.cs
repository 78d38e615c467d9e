namespace Porchlight.Story;

/// <summary>Holds the templates of the lessons and of the room's pointing messages, and the switch for the decorating dialogues.</summary>
public sealed class DialogueManager : Manager
{
    public required Dialogue dialogue;

    /// <summary>In the order of <see cref="TutorialType"/>.</summary>
    public MessagePointAtObject[] messages = [];

    bool areDecoratingDialoguesAllowed = true;

    public override void Init() { }

    public MessagePointAtObject GetMessage(TutorialType type, SceneObject parent) => messages[(int)type].CloneOwner(parent);

    public bool AreDecoratingDialoguesAllowed() => areDecoratingDialoguesAllowed;

    public void ToggleDecoratingDialoguesAllowed()
    {
        areDecoratingDialoguesAllowed = !areDecoratingDialoguesAllowed;
        Get<ToastManager>().EnqueueWithText(
            "dialogue.toogle", areDecoratingDialoguesAllowed ? "Gameplay dialogues enabled" : "Gameplay dialogues disabled");
    }
}
