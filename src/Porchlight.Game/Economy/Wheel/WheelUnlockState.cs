namespace Porchlight.States;

// TODO(Economy): the popup
/// <summary>Introduces the wheel of fortune.</summary>
public sealed class WheelUnlockState : VandrelState<UIConnector>;

/// <summary>Who waits for the first spin.</summary>
public sealed class WheelUnlockStateParam : StartParameter
{
    public Action? onWheelFinish;
}
