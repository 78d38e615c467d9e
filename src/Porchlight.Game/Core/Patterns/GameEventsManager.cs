namespace Porchlight.Core;

/// <summary>Base of what goes through the <see cref="GameEventsManager"/>.</summary>
public class GameEvent;

/// <summary>A hub that hands every event to every listener. Listeners may come and go on any thread.</summary>
public static class GameEventsManager
{
    public static event Action<GameEvent>? listeners;

    public static void Propagate(GameEvent gameEvent) => listeners?.Invoke(gameEvent);
}
