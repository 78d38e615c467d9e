namespace Porchlight.DevTools;

// TODO(DevTools): the bots.
/// <summary>Plays a level by itself.</summary>
public abstract class AIPlayer
{
    public static AIPlayer? Create(SessionInfo session) => null;

    public abstract IEnumerator Work(SessionInfo session);
}
