namespace Porchlight.DialogueEngine;

/// <summary>Shows or hides a prop on the stage.</summary>
public sealed class Object : Action
{
    public Movement action;
    public Vector2 spawnPosition;
    public string name = "";
    public Vector3 scale;

    protected override void Apply() => Stage.SpawnObject(name, spawnPosition, scale, action);
}
