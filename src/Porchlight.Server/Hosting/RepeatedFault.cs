namespace Porchlight.Server;

/// <summary>How many more faults of one kind one address set off within a minute of the first, which was told whole.</summary>
public sealed class RepeatedFault(int count, string client, string kind)
    : Exception($"{count} more of the same fault from {client} within a minute: {kind}.")
{
    public int Count => count;
}
