namespace Porchlight.DialogueEngine;

// TODO(Story): Preform, with the column of options
/// <summary>Offers answers as a column of text buttons.</summary>
public sealed class ChoiceAction : Action
{
    public SplitStr choices = new();
    public SplitStr rewards = new();
    public SplitStr prices = new();
    public SplitStr poses = new();

    public override Dictionary<string, string> GetKeys(int nodeNumber, string dialogName) =>
        choices.GetValues().Index().ToDictionary(option => $"{dialogName}.{nodeNumber}.{option.Index}", option => option.Item);
}
