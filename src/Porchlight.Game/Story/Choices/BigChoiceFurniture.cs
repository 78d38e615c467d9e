namespace Porchlight.Story;

// TODO(Story): Preform, with the circles of miniatures
/// <summary>Has the player pick a style of furniture inside a dialogue.</summary>
public sealed class BigChoiceFurniture : DialogueEngine.BigChoiceAction
{
    public SplitStr indexesAllowed = new();
}
