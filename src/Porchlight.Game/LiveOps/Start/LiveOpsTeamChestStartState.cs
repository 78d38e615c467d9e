namespace Porchlight.LiveOps;

/// <summary>Introduces the team chest; <see cref="LiveOpsTeamChestStartConnector"/> finds out where it leads.</summary>
public sealed class LiveOpsTeamChestStartState : LiveOpsStartState;
