namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>The dialogue that is spoken over a level.</summary>
public sealed class Dialogue : ILiveContent
{
    public static Action? onDialogFinish;

    public static List<ActionInfo> GetActionList(string levelName) => [];

    public static void StartDialogue(string levelName, Action onTriedToShow, Action onDialogueEnd) { }

    public static bool isDialogActive => false;

    public static bool CanUseBooster() => true;

    public static void ForceKill() { }
}
