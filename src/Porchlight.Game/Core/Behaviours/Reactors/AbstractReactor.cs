namespace Porchlight.Core;

/// <summary>A component that does one thing when an event of the scene calls it.</summary>
public abstract class AbstractReactor : Component
{
    public abstract void React();
}

/// <summary>A reactor that can undo what it did.</summary>
public abstract class AbstractRestorableReactor : AbstractReactor
{
    public abstract void Restore();
}
