namespace Porchlight.App;

/// <summary>
/// Has the code of a part of the game, and the whole engine beneath it, compiled in the background before it first runs, as the
/// art beside it is prepared.
/// </summary>
public sealed class CompiledCode : Component
{
    public required string[] namespaces;

    protected override void OnCreated()
    {
        CompiledAhead.Order(typeof(CompiledCode).Assembly, namespaces);
        CompiledAhead.Order(typeof(Component).Assembly, typeof(Component).Namespace!);
    }
}
