/*
 * Keeps the characters on stage in one list, whatever their side, and works out a newcomer's place
 * in its row from how many share that side. The newcomer gets a clone of its side's template, at
 * most one character stands forward as the speaker, and one sent off is struck from the list
 * before it slides out. Lookups by name ignore case.
 */
using Character = Porchlight.DialogueEngine.Character;
using Side = Porchlight.DialogueEngine.Side;

namespace Porchlight.Story;

// The two rows of characters.
public sealed partial class DialogueCanvas
{
    const int FrontSpriteOrder = 1000;
    const int SpriteOrderPerPlace = 50;

    public required SceneObject forLeftPosition;
    public required SceneObject forRightPosition;
    public required CharacterPosition charLeftTemplate;
    public required CharacterPosition charRightTemplate;

    /// <summary>In the order of arrival.</summary>
    readonly List<CharacterPosition> positions = [];

    CharacterPosition? characterAtFront;
    Tween? activateAnimation;
    Tween? deactivateAnimation;

    public CharacterPosition? GetPosition(string name) => positions.Find(position => position.character.Owner.IsCalled(name));

    public Character? GetChar(string name) => GetPosition(name)?.character;

    public Character? GetFirstCharacterOnSide(Side side) => positions.Find(position => position.side == side)?.character;

    public int GetCountOfSide(Side side) => positions.Count(position => position.side == side);

    /// <summary>A character that is on stage already stays on its side.</summary>
    public void ShowCharacterAtPoint(Character character, string pose, Side side)
    {
        if (GetPosition(character.Owner.Name) is null)
            CreateCharacterPosition(side, character);
        character.SetPose(pose);
    }

    public void SetCharFront(string name)
    {
        if (GetPosition(name) is not { } speaker || speaker == characterAtFront)
            return;

        // Both tweens are brought to their end first. StepTo starts from where the character is
        // now, and two steps running on one character would both write its position.
        activateAnimation?.Complete();
        deactivateAnimation?.Complete();
        deactivateAnimation = characterAtFront?.StepBack();
        // Everyone is deselected before the speaker is selected; the other way round, the speaker
        // would lose the selection too.
        positions.ForEach(position => position.Deactivate());
        characterAtFront = speaker;
        speaker.Select();
        activateAnimation = speaker.StepToFront();
    }

    public void DeactiveCharacter(string name) => GetPosition(name)?.Deactivate();

    public void SetPoseToAll(string pose) => positions.ForEach(position => position.character.SetPose(pose));

    public void HideSingleCharacter(string name)
    {
        if (GetPosition(name) is { } position)
            SendOff(position);
    }

    public void DestroySingleCharacter(string name)
    {
        if (GetPosition(name) is not { } position)
            return;

        Forget(position);
        position.Owner.DestroyImmediately();
    }

    public void HideAllCharacters()
    {
        characterAtFront = null;
        positions.ForEach(position => position.Leave());
    }

    public void DeactivateAllCharacters()
    {
        // SendOff removes from positions, so the loop walks a copy; changing the list itself while
        // looping over it would throw.
        foreach (var position in positions.ToList())
        {
            position.Deactivate();
            SendOff(position);
        }
    }

    void CreateCharacterPosition(Side side, Character character)
    {
        // Counted before the newcomer is added, so the first on a side gets place 0, which Take
        // leaves at full size and without offset.
        var placeInRow = GetCountOfSide(side);
        var position = side == Side.Left ? charLeftTemplate.CloneOwner(forLeftPosition) : charRightTemplate.CloneOwner(forRightPosition);
        // Drops by 50 a place: 950 for place 0, 900 for place 1, 850 for place 2.
        character.spriteChangeLayer = FrontSpriteOrder - SpriteOrderPerPlace * (placeInRow + 1);
        position.Take(character, placeInRow);
        position.Owner.Active = true;
        positions.Add(position);
    }

    // The place is given up at once, so that a character who speaks again while leaving gets a new one.
    void SendOff(CharacterPosition position)
    {
        Forget(position);
        position.Leave().Then(position.Owner.DestroyImmediately);
    }

    void Forget(CharacterPosition position)
    {
        positions.Remove(position);
        if (characterAtFront == position)
            characterAtFront = null;
    }
}
