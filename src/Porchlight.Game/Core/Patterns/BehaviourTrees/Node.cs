namespace Porchlight.BehaviourTrees;

public enum Status { SUCCESS, FAILURE, RUNNING }

/// <summary>A node of a behaviour tree. Each update leaves its result in <see cref="status"/>.</summary>
public abstract class Node
{
    public Status status { get; protected set; }

    public abstract void Update();
}
