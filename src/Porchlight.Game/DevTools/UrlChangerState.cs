namespace Porchlight.States;

// TODO(DevTools): the screen
/// <summary>Lets a developer change the server.</summary>
public sealed class UrlChangerState : VandrelState<UIConnector>;
