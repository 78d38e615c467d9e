namespace Porchlight.States;

/// <summary>The chest to show, and the tile that lends its pictures.</summary>
public sealed class OpenChestParam : StartParameter
{
    public required Chest data;
    public required ChestObject chestObject;

    /// <summary>Plays the opening without claiming again.</summary>
    public bool alreadyClaimed;
}

/// <summary>Says what a chest still needs, or opens a full one. It grants nothing.</summary>
public sealed class ChestPopup : VandrelState<ChestPopupConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        var parameter = (OpenChestParam)startParameter!;
        base.StartState(parameter);
        connector.Init(parameter.data, parameter.chestObject, parameter.alreadyClaimed);
    }
}
