namespace Porchlight.Board;

// How a content hears of the others that are destroyed, as the blockers do that feel a match beside them. The content's own
// initialisation comes first, and the handler leaves the event when the content is killed, so no content of a finished board
// still listens.
public abstract partial class ISlotContent
{
    /// <summary>The board event on which the content hears of destroyed contents from its start; null for one that does not.</summary>
    protected virtual Event<ISlotContent>? MatchEvent => null;

    /// <summary>Hears of a destroyed content, on <see cref="MatchEvent"/> or on an event that the content joins later itself.</summary>
    protected virtual void OnContentDestroyed(ISlotContent content) { }

    void StartListening() => MatchEvent?.Add(OnContentDestroyed);

    void StopListening() => MatchEvent?.Remove(OnContentDestroyed);
}
