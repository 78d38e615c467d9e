namespace Porchlight.DialogueEngine;

/// <summary>The numbered nodes of a dialogue.</summary>
public sealed class Graph
{
    public int startNode;
    public List<ActionNode> nodes = [];

    Dictionary<int, ActionNode>? indexToAction;

    /// <summary>Of two nodes with one number, the later is kept.</summary>
    public void Init()
    {
        indexToAction = [];
        foreach (var node in nodes)
            indexToAction[node.nodeIndex] = node;
    }

    public ActionNode? GetNode(int index) => indexToAction?[index];

    public ActionNode? GetStartAction() => GetNode(startNode);
}
