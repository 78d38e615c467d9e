namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Shows a head with one line beside it.</summary>
public sealed class TalkingHeadSpawner : SceneSingleton<TalkingHeadSpawner>
{
    public void SpawnHead(SceneObject? head, string speak, Vector2 position, Canvas? parent) { }

    public void HideHead() { }
}
