namespace Porchlight.DialogueEngine;

/// <summary>Shows or hides a prop that moves with a character.</summary>
public sealed class CharacterObject : Action
{
    public Movement action;
    public string who = "";
    public string name = "";
    public Vector2 position;

    protected override void Apply() => Stage.AttachObjectToChar(who, name, position, action);
}
