namespace Porchlight.DialogueEngine;

/// <summary>One action of a dialogue, with the nodes that follow it in the order of its choices.</summary>
public sealed class ActionNode
{
    public int nodeIndex;
    public int[] edges = [];
    public Action action = new();

    public bool IsLeaf() => edges.Length == 0;

    public void Perform(Action<int> onFinish) => action.Preform(onFinish);
}
