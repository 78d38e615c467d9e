namespace Porchlight.DevTools;

/// <summary>Plays a level by itself, in the level screen's test mode.</summary>
public abstract class AIPlayer
{
    /// <summary>One of each kind, which is only asked whether it suits a level.</summary>
    public static readonly List<AIPlayer> players =
        [.. typeof(AIPlayer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(AIPlayer)) && !type.IsAbstract).Select(Make)];

    public static AIPlayer? Create(SessionInfo session) =>
        players.Find(player => player.IsSuitableFor(session)) is { } suitable ? Make(suitable.GetType()) : null;

    public abstract bool IsSuitableFor(SessionInfo session);

    public abstract IEnumerator Work(SessionInfo session);

    static AIPlayer Make(Type kind) => (AIPlayer)Activator.CreateInstance(kind)!;
}
