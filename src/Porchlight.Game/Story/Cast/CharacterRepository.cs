namespace Porchlight.DialogueEngine;

/// <summary>The cast, found by name without regard to case.</summary>
public sealed class CharacterRepository(List<SceneObject> characters, SceneObject defaultChar, Dictionary<string, Sprite> heads)
{
    /// <summary>A new character. A stranger gets the default look under its own name.</summary>
    public Character GetCharacter(string name) => (characters.CloneNamed(name) ?? defaultChar.Clone().Named(name)).Require<Character>();

    public Sprite? GetHead(string avatarName) => heads.GetValueOrDefault(avatarName);

    public Sprite? GetPose(string charName, string poseName) => characters.Find(character => character.IsCalled(charName))
        ?.Children.FirstOrDefault(pose => pose.IsCalled(poseName))?.FindInChildren<Image>()?.Sprite;
}
