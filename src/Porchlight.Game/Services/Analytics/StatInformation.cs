namespace Porchlight.Services;

/// <summary>The level in which something worth a statistic happened.</summary>
public sealed record StatInformation(string roomName, string designName, int desingNumber, int movesMax, int movesCurrent, int adShown);
