namespace Porchlight.Board;

// TODO(Board): everything.
/// <summary>Builds the board of the selected level, adds contents to it and removes it.</summary>
public sealed class FieldAssistant : SceneAssistant<FieldAssistant>
{
    public SceneObject? sceneFolder;

    public void RemoveField() => ILiveContent.KillEverything();
}
