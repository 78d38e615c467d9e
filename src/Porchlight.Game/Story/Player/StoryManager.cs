namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Plays the story's dialogues over a room.</summary>
public static class StoryManager
{
    public static void StartDialog(bool optimise, string name, Camera? cameraToBlur, Action? onFinish, string source) => onFinish?.Invoke();
}
