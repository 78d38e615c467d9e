namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Hands out the tutorial's messages.</summary>
public static class DialogueManager
{
    public static void ToggleDecoratingDialoguesAllowed() { }

    public static bool AreDecoratingDialoguesAllowed() => true;
}
