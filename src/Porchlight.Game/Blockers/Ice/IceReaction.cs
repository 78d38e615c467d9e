namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>Lets ice spread after a move.</summary>
public abstract class IceReaction : Reaction
{
    public static void DisableProcesses() { }
}
