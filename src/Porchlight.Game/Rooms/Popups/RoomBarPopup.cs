namespace Porchlight.States;

/// <summary>Shows what the room will look like, and how much of it is done.</summary>
public sealed class RoomBarPopup : VandrelState<RoomBarConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init(((RoomGameplayStartParameter)startParameter!).activeLevel);
    }

    public override void Close() => connector.Close();
}
