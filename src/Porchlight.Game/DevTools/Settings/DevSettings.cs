namespace Porchlight.States;

/// <summary>A test screen for the social client: the player's name and community, and the chat of the developers' test community.</summary>
public sealed class DevSettings : VandrelState<DevSettingsConnector>;
