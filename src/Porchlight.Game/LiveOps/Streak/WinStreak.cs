namespace Porchlight.LiveOps;

// TODO(LiveOps): everything.
/// <summary>The event that rewards wins in a row.</summary>
public abstract class WinStreak : LiveOp;
