namespace Porchlight.Rooms;

/// <summary>Base of the components among which the hub divides its work. They live as long as its interface.</summary>
public abstract class MetagameController : Component
{
    protected States.RoomGameplay roomGameplay = null!;
    protected States.RoomGameplayConnector roomGameplayConnector = null!;

    /// <summary>Runs before the hub has put up its room.</summary>
    public virtual void Init(States.RoomGameplay hub, States.RoomGameplayConnector connector) =>
        (roomGameplay, roomGameplayConnector) = (hub, connector);
}
