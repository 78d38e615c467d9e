namespace Porchlight.LiveOps;

// TODO(LiveOps): everything.
/// <summary>One live event.</summary>
public abstract class LiveOp
{
    public abstract string GetTarget();
}
