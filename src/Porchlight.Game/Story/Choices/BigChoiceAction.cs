namespace Porchlight.DialogueEngine;

// TODO(Story): Preform, with the circles
/// <summary>Offers options as large pictures.</summary>
public class BigChoiceAction : Action
{
    public SplitStr imageNames = new();
    public SplitStr keys = new();
    public SplitStr prices = new();
    public SplitStr rewards = new();
    public SplitStr poses = new();
}
