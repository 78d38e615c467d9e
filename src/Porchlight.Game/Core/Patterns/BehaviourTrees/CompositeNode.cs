namespace Porchlight.BehaviourTrees;

/// <summary>A node that runs others.</summary>
public abstract class CompositeNode(params IEnumerable<Node> nodes) : Node
{
    protected List<Node> children { get; } = [.. nodes];

    public void Add(params IEnumerable<Node> nodes) => children.AddRange(nodes);

    /// <summary>Updates the children in order until one ends in another status than the given one, and answers the last status.</summary>
    protected Status UpdateWhile(Status expected)
    {
        foreach (var child in children)
        {
            child.Update();
            if (child.status != expected)
                return child.status;
        }

        return expected;
    }
}

/// <summary>Stops at the first child that does not succeed.</summary>
public sealed class SequenceNode(params IEnumerable<Node> nodes) : CompositeNode(nodes)
{
    public override void Update() => status = UpdateWhile(Status.SUCCESS);
}

/// <summary>Stops at the first child that does not fail.</summary>
public sealed class SelectorNode(params IEnumerable<Node> nodes) : CompositeNode(nodes)
{
    public override void Update() => status = UpdateWhile(Status.FAILURE);
}

/// <summary>Updates every child, and succeeds when all of them are running.</summary>
public sealed class ParallelNode(params IEnumerable<Node> nodes) : CompositeNode(nodes)
{
    public override void Update()
    {
        children.ForEach(static child => child.Update());
        status = children.TrueForAll(static child => child.status == Status.RUNNING) ? Status.SUCCESS : Status.RUNNING;
    }
}

/// <summary>Runs one child at a time, round and round, and never ends.</summary>
public sealed class LoopNode : CompositeNode
{
    int currentNodeIndex;

    public LoopNode(params IEnumerable<Node> nodes) : base(nodes) => status = Status.RUNNING;

    public override void Update()
    {
        if (children.Count == 0)
            return;
        var child = children[currentNodeIndex %= children.Count];
        child.Update();
        if (child.status != Status.RUNNING)
            currentNodeIndex++;
    }
}
