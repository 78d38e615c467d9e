namespace Porchlight.States;

// TODO(Economy): the popup
/// <summary>Introduces the daily rewards.</summary>
public sealed class DailyUnlockState : VandrelState<UIConnector>;
