namespace Porchlight.Story;

/// <summary>The things that dialogues and tutorials can show, found by name without regard to case.</summary>
public sealed class PropsRepository(List<SceneObject> objectToSpawn)
{
    public SceneObject? GetObject(string objectName, SceneObject? parent) => objectToSpawn.CloneNamed(objectName, parent);
}
