namespace Porchlight.States;

// TODO(Social): the popup
/// <summary>Explains how superstars are earned.</summary>
public sealed class SuperstarHelpState : VandrelState<UIConnector>;
